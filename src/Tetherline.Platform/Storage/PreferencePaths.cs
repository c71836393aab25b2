namespace Tetherline.Platform.Storage;

/// <summary>The save file, its temporary and its backup in one folder.</summary>
internal sealed record PreferencePaths(string Directory)
{
    public const string FileName = "prefs.json";

    public string File { get; } = Path.Combine(Directory, FileName);
    public string Backup { get; } = Path.Combine(Directory, FileName + ".bak");
    public string Temp { get; } = Path.Combine(Directory, FileName + ".tmp");
}
