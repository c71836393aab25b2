/*
 * Gives a test a directory of its own, made on construction and deleted with its contents on
 * disposal.
 */
namespace Tetherline.Tests.Platform.Storage;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Path is already set here.
    /// </summary>
    public TempFolder() => System.IO.Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tetherline-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FilesStartingWith(string prefix) => System.IO.Directory.GetFiles(Path, prefix + "*");

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing the test.
        try { System.IO.Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
