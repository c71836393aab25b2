namespace Tetherline.Shared;

/// <summary>Where the shipped content lives: beside the executable, in Content/.</summary>
public static class ContentPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Content");
    public static string Data => Path.Combine(Root, "data");
    public static string Art => Path.Combine(Root, "art");
    public static string Fonts => Path.Combine(Root, "fonts");
    public const string FontFile = "NotoSansCJKsc-Tetherline.otf";
    public static string Font => Path.Combine(Fonts, FontFile);
    /// <summary>The game's folder under the data home when no --data-dir is given.</summary>
    public const string DataFolder = "tetherline";
    /// <summary>The same folder where the system shows its name as a title (Windows, macOS).</summary>
    public const string TitledDataFolder = "Tetherline";
}
