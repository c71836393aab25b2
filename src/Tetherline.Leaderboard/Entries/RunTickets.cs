using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tetherline.Leaderboard.Entries;

/// <summary>
/// Run tickets: the server's signed word that a player asked to start a game on a board at a moment. An entry
/// that brings one must arrive at least the game's played time after it, so a game cannot be played slowed
/// down (or by a program taking its time) and claim to be live. Signed with the server's own key, which every
/// server on one database shares through <see cref="BoardOptions.TicketKeyFile"/>.
/// </summary>
public sealed class RunTickets : IDisposable
{
    public enum Board : byte { Daily = 1, Single = 2 }

    public sealed record Ticket(string PlayerId, Board Board, long IssuedAt, string Id);

    private const byte Layout = 1;
    // layout, player id (16), board, issued (8), random id (16), then the signature (64).
    private const int SignedLength = 1 + 16 + 1 + 8 + 16;
    /// <summary>A ticket older than this is refused: no game runs that long, and the daily board has closed.</summary>
    public const long MaxAgeSeconds = 2 * 24 * 3600;

    private readonly ECDsa key;

    public RunTickets(ECDsa key) => this.key = key;

    /// <summary>The key in <paramref name="path"/>, made there (readable by its owner only) when there is none.</summary>
    public static RunTickets FromKeyFile(string path)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(path)) key.ImportFromPem(File.ReadAllText(path));
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var file = new StreamWriter(path, System.Text.Encoding.ASCII, options);
            file.Write(key.ExportPkcs8PrivateKeyPem());
        }
        return new RunTickets(key);
    }

    public string Issue(string playerId, Board board, long now)
    {
        var bytes = new byte[SignedLength + 64];
        bytes[0] = Layout;
        Convert.FromHexString(playerId).CopyTo(bytes, 1);
        bytes[17] = (byte)board;
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(18), now);
        RandomNumberGenerator.Fill(bytes.AsSpan(26, 16));
        key.SignData(bytes.AsSpan(0, SignedLength), bytes.AsSpan(SignedLength), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The ticket, when it is one of ours; null for anything else.</summary>
    public Ticket? Read(string? text)
    {
        if (text is null || text.Length > 200) return null;
        var bytes = new byte[150];
        if (!Convert.TryFromBase64String(text, bytes, out int n) || n != SignedLength + 64 || bytes[0] != Layout) return null;
        if (!key.VerifyData(bytes.AsSpan(0, SignedLength), bytes.AsSpan(SignedLength, 64), HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation)) return null;
        var board = (Board)bytes[17];
        if (!Enum.IsDefined(board)) return null;
        return new Ticket(Convert.ToHexStringLower(bytes.AsSpan(1, 16)), board, BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(18)), Convert.ToHexStringLower(bytes.AsSpan(26, 16)));
    }

    public void Dispose() => key.Dispose();
}
