using System.Runtime.InteropServices;

namespace Tetherline.Platform.Storage;

/// <summary>Preference files on the real disk.</summary>
public sealed partial class DiskPreferenceFiles : IPreferenceFiles
{
    public const string LockFileName = "prefs.lock";

    public static readonly DiskPreferenceFiles Instance = new();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public FileKind KindOf(string path) => InputFile.KindOf(path);

    public byte[] ReadAll(string path) => InputFile.ReadAll(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        // Unlinking first means a FIFO or a link left under the name is replaced, never opened.
        File.Delete(path);
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, data, 0);
        RandomAccess.FlushToDisk(handle);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    public void SyncDirectory(string path)
    {
        // .NET cannot open a folder as a file; on Linux and macOS fsync of the folder makes the rename stick.
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(path, 0);
            if (fd < 0) return;
            int synced = Fsync(fd);
            int error = Marshal.GetLastPInvokeError();
            Close(fd);
            if (synced != 0) throw new IOException($"the folder '{path}' could not be flushed to the disk (error {error})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library under that name: the renames are still atomic, only less certain after a power cut.
        }
    }

    public IDisposable? TryLock(string directory)
    {
        // FileShare.None takes an exclusive advisory lock (flock) on Unix, so a second process is refused.
        try
        {
            return new FileStream(Path.Combine(directory, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (InputFile.KindOf(Path.Combine(directory, LockFileName)) == FileKind.Regular)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
