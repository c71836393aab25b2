namespace Tetherline.Platform.Storage;

/// <summary>
/// The few file operations the preference store needs. The disk implementation is
/// <see cref="DiskPreferenceFiles"/>; tests put a failing one in its place.
/// </summary>
public interface IPreferenceFiles
{
    void CreateDirectory(string path);
    FileKind KindOf(string path);
    /// <summary>The whole of a regular file; throws for anything else.</summary>
    byte[] ReadAll(string path);
    /// <summary>Removes whatever file or link is at <paramref name="path"/>, writes <paramref name="data"/> as a new file and flushes it to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> data);
    /// <summary>Renames a file or folder, replacing any file at <paramref name="to"/>.</summary>
    void Move(string from, string to);
    /// <summary>Makes finished renames in the folder durable; best effort.</summary>
    void SyncDirectory(string path);
    /// <summary>Holds the folder for this process until disposed; null when another process holds it.</summary>
    IDisposable? TryLock(string directory);
}
