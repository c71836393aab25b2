using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>The real disk, except that one file refuses to be read, as a file of another owner with mode 000 does.</summary>
public sealed class UnreadableFiles : IPreferenceFiles
{
    private readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;
    private readonly string unreadable;

    public UnreadableFiles(string unreadable) { this.unreadable = unreadable; }

    public void CreateDirectory(string path) => disk.CreateDirectory(path);
    public FileKind KindOf(string path) => disk.KindOf(path);

    public byte[] ReadAll(string path) =>
        path == unreadable ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : disk.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data) => disk.WriteDurably(path, data);
    public void Move(string from, string to) => disk.Move(from, to);
    public void SyncDirectory(string path) => disk.SyncDirectory(path);
    public IDisposable? TryLock(string directory) => disk.TryLock(directory);
}
