using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>The real disk, with every save held at its first step until the test lets it go; notes which threads save.</summary>
public sealed class GatedFiles : IPreferenceFiles
{
    private readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;
    private readonly SemaphoreSlim open = new(0);
    private readonly SemaphoreSlim arrived = new(0);
    private readonly List<int> savingThreads = new();

    public bool Holding { get; set; }

    public IReadOnlyList<int> SavingThreads { get { lock (savingThreads) return savingThreads.ToArray(); } }

    /// <summary>Waits until a save is held at the gate.</summary>
    public void WaitForHeldSave() => Assert.True(arrived.Wait(TimeSpan.FromSeconds(5)), "no save arrived");

    public void Release() => open.Release();

    public void CreateDirectory(string path) => disk.CreateDirectory(path);
    public FileKind KindOf(string path) => disk.KindOf(path);
    public byte[] ReadAll(string path) => disk.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        lock (savingThreads) savingThreads.Add(Environment.CurrentManagedThreadId);
        if (Holding)
        {
            arrived.Release();
            open.Wait();
        }
        disk.WriteDurably(path, data);
    }

    public void Move(string from, string to) => disk.Move(from, to);
    public void SyncDirectory(string path) => disk.SyncDirectory(path);
    public IDisposable? TryLock(string directory) => disk.TryLock(directory);
}
