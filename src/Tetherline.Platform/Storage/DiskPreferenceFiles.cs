using System.Runtime.InteropServices;

namespace Tetherline.Platform.Storage;

/// <summary>Preference files on the real disk.</summary>
public sealed partial class DiskPreferenceFiles : IPreferenceFiles
{
    public static readonly DiskPreferenceFiles Instance = new();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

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
