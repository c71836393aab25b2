using System.Runtime.InteropServices;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Reads files the player can reach (saves, remote config, shipped content) without trusting what sits
/// under the name: a FIFO would block the start, a link to a device would never end, a folder is no file.
/// </summary>
public static partial class InputFile
{
    /// <summary>Anything larger is refused: no file the game reads comes near it.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;
    private const int NoSuchFile = 2, NotADirectory = 20;

    /// <summary>What <paramref name="path"/> names, following links.</summary>
    public static unsafe FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // statx's layout is the same on every Linux architecture, unlike stat's.
                byte* status = stackalloc byte[256];
                if (Statx(AtCurrentDirectory, path, 0, StatxType, status) != 0)
                {
                    int error = Marshal.GetLastPInvokeError();
                    if (error is NoSuchFile or NotADirectory) return FileKind.Missing;
                    throw new IOException($"cannot look at '{path}' ({Why(error)})");
                }
                int type = *(ushort*)(status + 28) & TypeMask;
                return type switch { RegularType => FileKind.Regular, DirectoryType => FileKind.Directory, _ => FileKind.Special };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library: fall through to what .NET can tell.
            }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static string Why(int error) => error switch
    {
        13 => "permission denied: a folder on the way cannot be searched",
        36 => "its name is too long",
        40 => "too many links on the way: a link loop",
        _ => $"error {error}",
    };

    /// <summary>The whole file; throws <see cref="IOException"/> naming the problem for anything but a regular file of sane size.</summary>
    public static byte[] ReadAll(string path)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"'{path}' does not exist", path);
        if (kind != FileKind.Regular) throw new IOException($"'{path}' is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        long length = stream.Length;
        if (length > MaxBytes) throw new IOException($"'{path}' is {length} bytes, more than the {MaxBytes} a game file may be");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The text of a file as UTF-8 without the byte-order mark some editors put in front; false when it is
    /// not valid UTF-8 (.NET's JSON reader would only throw at the first bad string it decodes).
    /// </summary>
    public static bool TryUtf8(ReadOnlySpan<byte> bytes, out ReadOnlySpan<byte> text)
    {
        text = bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
        return System.Text.Unicode.Utf8.IsValid(text);
    }

    /// <summary><see cref="ReadAll"/>, then <see cref="TryUtf8"/>; throws <see cref="InvalidDataException"/> for text that is not UTF-8.</summary>
    public static byte[] ReadUtf8(string path)
    {
        var bytes = ReadAll(path);
        if (!TryUtf8(bytes, out var text)) throw new InvalidDataException($"'{path}' is not valid UTF-8 text");
        return text.Length == bytes.Length ? bytes : text.ToArray();
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static unsafe partial int Statx(int directory, string path, int flags, uint mask, byte* status);
}
