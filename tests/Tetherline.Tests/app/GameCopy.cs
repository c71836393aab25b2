namespace Tetherline.Tests.App;

/// <summary>
/// The game's program files copied to a folder of their own, so a test can spoil its shipped content
/// (Content/) without touching the build; <see cref="Restore"/> puts the shipped file back.
/// </summary>
public sealed class GameCopy : IDisposable
{
    private static readonly string[] NotTheGame = { "Microsoft.", "xunit", "Newtonsoft.", "testhost", "Tetherline.Tests", "Tetherline.Analyzers", "Tetherline.PrefsChild" };

    public GameCopy()
    {
        Directory.CreateDirectory(Root);
        string from = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(from))
        {
            string name = Path.GetFileName(file);
            if (Array.Exists(NotTheGame, p => name.StartsWith(p, StringComparison.Ordinal))) continue;
            File.Copy(file, Path.Combine(Root, name));
        }
        // Native libraries are found through the link; only the program's own folder decides where Content/ is.
        Directory.CreateSymbolicLink(Path.Combine(Root, "runtimes"), Path.Combine(from, "runtimes"));
        CopyTree(Path.Combine(from, "Content"), Path.Combine(Root, "Content"));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "tetherline-copy-" + Guid.NewGuid().ToString("N"));
    public string Dll => Path.Combine(Root, "Tetherline.dll");

    /// <summary>A shipped file's path in the copy, e.g. "data/cars.json".</summary>
    public string Content(string relative) => Path.Combine(Root, "Content", relative);

    public void Restore(string relative)
    {
        string path = Content(relative);
        if (Directory.Exists(path)) Directory.Delete(path, true);
        else File.Delete(path);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Content", relative), path);
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
