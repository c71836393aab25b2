namespace Tetherline.ArtGen;

/// <summary>Finds the repository (the folder holding Tetherline.sln) from the working folder upward.</summary>
public static class ArtPaths
{
    public const string ArtFolder = "src/Tetherline/Content/art";

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tetherline.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Tetherline.sln not found above the working folder; pass --out DIR");
    }
}
