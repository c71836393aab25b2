using Tetherline.Platform.Storage;

namespace Tetherline.PrefsChild;

/// <summary>The real disk with every save taking a while, so a signal always finds one unfinished.</summary>
public sealed class SlowFiles : IPreferenceFiles
{
    private readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;

    public void CreateDirectory(string path) => disk.CreateDirectory(path);
    public FileKind KindOf(string path) => disk.KindOf(path);
    public byte[] ReadAll(string path) => disk.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        Thread.Sleep(400);
        disk.WriteDurably(path, data);
    }

    public void Move(string from, string to) => disk.Move(from, to);
    public void SyncDirectory(string path) => disk.SyncDirectory(path);
    public IDisposable? TryLock(string directory) => disk.TryLock(directory);
}
