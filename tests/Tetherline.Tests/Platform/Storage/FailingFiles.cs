using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Platform.Storage;

/// <summary>The real disk, except that writes fail once <see cref="FailWrites"/> is set.</summary>
public sealed class FailingFiles : IPreferenceFiles
{
    private readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;
    private int writeAttempts;

    /// <summary>
    /// Volatile, like the interlocked counter, so a test can flip it while another thread is
    /// writing.
    /// </summary>
    public volatile bool FailWrites;
    public bool FailCreateDirectory { get; set; }
    public int WriteAttempts => Volatile.Read(ref writeAttempts);

    public void CreateDirectory(string path)
    {
        if (FailCreateDirectory) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        disk.CreateDirectory(path);
    }

    public FileKind KindOf(string path) => disk.KindOf(path);
    public byte[] ReadAll(string path) => disk.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        // Counted before the failure is thrown, so refused writes are included and a test can see
        // retries.
        Interlocked.Increment(ref writeAttempts);
        // Thrown before the disk is touched, so a file already at the path keeps its content.
        if (FailWrites) throw new IOException("No space left on device");
        disk.WriteDurably(path, data);
    }

    public void Move(string from, string to) => disk.Move(from, to);
    public void SyncDirectory(string path) => disk.SyncDirectory(path);
    /// <summary>The lock cannot be made, as in a folder that can be read but not written.</summary>
    public bool FailLock { get; set; }

    public IDisposable? TryLock(string directory) =>
        FailLock ? throw new UnauthorizedAccessException($"Access to the path '{directory}/prefs.lock' is denied.") : disk.TryLock(directory);
}
