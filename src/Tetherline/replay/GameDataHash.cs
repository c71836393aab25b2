using System.Security.Cryptography;

namespace Tetherline.Replay;

/// <summary>
/// A fingerprint of the shipped data that decides play: the tuning settings, the cars, the drivers, the
/// missions, the upgrades and the art index (it sizes every car's body). A replay carries the fingerprint of
/// the data it was played on, and one made on other data is refused, as one from another version is: the
/// same input on other numbers drives another game. <see cref="Current"/> is this build's, as lowercase hex
/// of a SHA-256; <see cref="GameVersion.Current"/> is its version.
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
        "art/art-index.json",
    };

    private static readonly Lazy<string> current = new(() => Of(Path.Combine(AppContext.BaseDirectory, "Content")));

    /// <summary>The fingerprint of the data beside the running game (read once, then kept).</summary>
    public static string Current => current.Value;

    /// <summary>
    /// The fingerprint of the play files under <paramref name="contentFolder"/>: each file's name and length
    /// go in before its bytes, so no two sets of files share one. A missing file counts as empty.
    /// </summary>
    public static string Of(string contentFolder)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[8];
        foreach (var name in PlayFiles)
        {
            var path = Path.Combine(contentFolder, name);
            byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(name));
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
            sha.AppendData(length);
            sha.AppendData(bytes);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
