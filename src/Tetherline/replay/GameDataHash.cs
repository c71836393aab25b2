namespace Tetherline.Replay;

/// <summary>
/// A fingerprint of the shipped data that decides play: the tuning settings, the cars, the drivers, the
/// missions, the upgrades and the art index (it sizes every car's body; its interface pictures, <c>ui/…</c>,
/// are left out, as no drawing of the interface changes a game). A replay carries the fingerprint of
/// the data it was played on, and one made on other data is refused, as one from another version is: the
/// same input on other numbers drives another game. <see cref="Current"/> is this build's, as lowercase hex
/// of a SHA-256 (<see cref="Sha256"/>); <see cref="GameVersion.Current"/> is its version.
/// </summary>
public static class GameDataHash
{
    /// <summary>The data files that decide play, by their path under the shipped Content folder.</summary>
    public static readonly string[] PlayFiles =
    {
        "data/game-settings.json",
        "data/cars.json",
        "data/drivers.json",
        "data/missions.json",
        "data/upgrades.json",
        ArtIndexFile,
    };

    public const string ArtIndexFile = "art/art-index.json";

    /// <summary>The art index's pictures whose names start so are the interface's: adding or redrawing one changes no game.</summary>
    public const string InterfacePicturePrefix = "ui/";

    private static readonly Lazy<string> current = new(() => Of(Path.Combine(AppContext.BaseDirectory, "Content")));

    /// <summary>The fingerprint of the data beside the running game (read once, then kept).</summary>
    public static string Current => current.Value;

    /// <summary>
    /// The fingerprint of the play files under <paramref name="contentFolder"/>: each file's name and length
    /// go in before its bytes, so no two sets of files share one. A missing file counts as empty.
    /// </summary>
    public static string Of(string contentFolder)
    {
        var sha = new Sha256();
        Span<byte> length = stackalloc byte[8];
        foreach (var name in PlayFiles)
        {
            var path = Path.Combine(contentFolder, name);
            byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
            if (name == ArtIndexFile) bytes = WithoutInterfacePictures(bytes);
            sha.Append(System.Text.Encoding.UTF8.GetBytes(name));
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
            sha.Append(length);
            sha.Append(bytes);
        }
        return Convert.ToHexStringLower(sha.Finish());
    }

    /// <summary>
    /// The art index as it decides play: the same JSON without the interface's pictures, written out in one
    /// fixed form. An index that does not read as an object of that shape is taken byte for byte.
    /// </summary>
    private static byte[] WithoutInterfacePictures(byte[] bytes)
    {
        System.Text.Json.Nodes.JsonObject? index;
        try { index = System.Text.Json.Nodes.JsonNode.Parse(bytes) as System.Text.Json.Nodes.JsonObject; }
        catch (System.Text.Json.JsonException) { return bytes; }
        if (index is null || index["sprites"] is not System.Text.Json.Nodes.JsonArray sprites) return bytes;
        for (int i = sprites.Count - 1; i >= 0; i--)
        {
            if (sprites[i] is System.Text.Json.Nodes.JsonObject sprite
                && sprite["name"] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue(out string? spriteName)
                && spriteName.StartsWith(InterfacePicturePrefix, StringComparison.Ordinal))
                sprites.RemoveAt(i);
        }
        return System.Text.Encoding.UTF8.GetBytes(index.ToJsonString());
    }
}
