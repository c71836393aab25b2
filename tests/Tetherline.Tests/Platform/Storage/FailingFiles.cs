using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>The real disk, except that writes fail once <see cref="FailWrites"/> is set.</summary>
public sealed class FailingFiles : IPreferenceFiles
{
    private readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;

    public bool FailWrites { get; set; }
    public bool FailCreateDirectory { get; set; }
    public int WriteAttempts { get; private set; }

    public void CreateDirectory(string path)
    {
        if (FailCreateDirectory) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        disk.CreateDirectory(path);
    }

    public bool Exists(string path) => disk.Exists(path);
    public byte[] ReadAll(string path) => disk.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        WriteAttempts++;
        if (FailWrites) throw new IOException("No space left on device");
        disk.WriteDurably(path, data);
    }

    public void Move(string from, string to) => disk.Move(from, to);
    public void SyncDirectory(string path) => disk.SyncDirectory(path);
}
