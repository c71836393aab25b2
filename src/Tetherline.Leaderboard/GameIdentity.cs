using System.Security.Cryptography;
using Tetherline.Replay;

namespace Tetherline.Leaderboard;

/// <summary>Which game this board plays back: its version and a hash of the data files that shape play.</summary>
public sealed class GameIdentity
{
    public string Version { get; } = GameVersion.Current;
    public string DataHash { get; }

    public GameIdentity(string dataFolder)
    {
        // Names and bytes in name order, so the hash follows the data and not the file system's order.
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(dataFolder, "*.json").Order(StringComparer.Ordinal))
        {
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            sha.AppendData(File.ReadAllBytes(file));
        }
        DataHash = Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
