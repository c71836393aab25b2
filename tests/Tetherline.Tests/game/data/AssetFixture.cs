/*
 * Gives a test its own copy of the game's JSON data, which it can edit, overwrite or delete before
 * LoadFails loads the folder and returns the resulting error. The shipped files are only read, and
 * Dispose removes the copy.
 */
using System.Text.Json.Nodes;

namespace Tetherline.Tests.Game.Data;

/// <summary>A temporary data folder holding copies of the shipped assets, each open to one deliberate fault.</summary>
internal sealed class AssetFixture : IDisposable
{
    public AssetFixture()
    {
        // The fresh GUID keeps tests that run at the same time out of each other's folders.
        Folder = Path.Combine(Path.GetTempPath(), "tetherline-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        foreach (var file in Directory.GetFiles(GameData.DefaultFolder, "*.json"))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    public string Folder { get; }

    public void Edit(string file, Action<JsonObject> change)
    {
        string path = Path.Combine(Folder, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    public void Delete(string file) => File.Delete(Path.Combine(Folder, file));

    /// <summary>
    /// Fails the test if loading succeeds or throws any other exception type, derived ones
    /// included.
    /// </summary>
    public DataAssetException LoadFails() => Assert.Throws<DataAssetException>(() => GameData.Load(Folder));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
