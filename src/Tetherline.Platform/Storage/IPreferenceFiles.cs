namespace Tetherline.Platform.Storage;

/// <summary>
/// The few file operations the preference store needs. The disk implementation is
/// <see cref="DiskPreferenceFiles"/>; tests put a failing one in its place.
/// </summary>
public interface IPreferenceFiles
{
    void CreateDirectory(string path);
    bool Exists(string path);
    byte[] ReadAll(string path);
    /// <summary>Creates or truncates the file, writes <paramref name="data"/> and flushes it to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> data);
    /// <summary>Renames, replacing any file at <paramref name="to"/>.</summary>
    void Move(string from, string to);
    /// <summary>Makes finished renames in the folder durable; best effort.</summary>
    void SyncDirectory(string path);
}
