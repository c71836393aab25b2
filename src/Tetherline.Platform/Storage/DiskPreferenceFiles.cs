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
            int errno = synced == 0 ? 0 : Marshal.GetLastPInvokeError();
            _ = Close(fd); // read-only: closing loses nothing
            // A file system that cannot sync folders says so (EINVAL, ENOTSUP); any other failure means the
            // rename may not last, and the store must hear of it.
            if (synced != 0 && errno is not (EInval or ENotSupLinux or ENotSupMac))
                throw new IOException($"fsync of the folder '{path}' failed (errno {errno}).");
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

    private const int EInval = 22, ENotSupLinux = 95, ENotSupMac = 45;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Close(int fd);
}
