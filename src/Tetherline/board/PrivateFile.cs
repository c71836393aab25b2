using Tetherline.Platform.Storage;

namespace Tetherline.Board;

/// <summary>
/// The online board's files in the data folder, written the durable way (a temporary file, flushed, renamed
/// over the old one, the folder synced) and readable by their owner only (mode 0600 on Unix) from the moment
/// they exist. Called off the frame thread.
/// </summary>
public static class PrivateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    public static void Write(string path, ReadOnlySpan<byte> data)
    {
        string folder = Path.GetDirectoryName(path)!;
        CreateFolder(folder);
        string temp = path + ".tmp";
        if (File.Exists(temp)) File.Delete(temp);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temp, options))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        DiskPreferenceFiles.Instance.SyncDirectory(folder);
    }

    /// <summary>Makes the folder (owner only on Unix) when it is not there.</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnlyFolder);
    }

    /// <summary>Takes group and other access away from a file that has it (one copied in by hand); true when it had to.</summary>
    public static bool MakeOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~(OwnerOnly | UnixFileMode.UserExecute)) == 0) return false;
        File.SetUnixFileMode(path, mode & OwnerOnly);
        return true;
    }
}
