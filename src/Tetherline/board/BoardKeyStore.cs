using System.Globalization;
using System.Text;
using Tetherline.Platform.Storage;

namespace Tetherline.Board;

/// <summary>
/// The player's key pair for the online board, in the data folder as board/key.pem, readable by its owner
/// only. Made when the player turns the board on, deleted when the player asks the board to forget them. A
/// key that cannot be read is moved aside under a new name (never deleted) and said in one line. Called off
/// the frame thread only.
/// </summary>
public sealed class BoardKeyStore
{
    public const string FileName = "key.pem";

    private readonly Action<string> log;
    private readonly Func<DateTimeOffset> clock;

    public BoardKeyStore(string folder, Action<string> log, Func<DateTimeOffset> clock)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        this.log = log;
        this.clock = clock;
    }

    public string Folder { get; }
    public string Path { get; }

    public bool Exists => File.Exists(Path);

    /// <summary>The stored key pair; null when there is none or it could not be read.</summary>
    public BoardIdentity? Load()
    {
        var kind = InputFile.KindOf(Path);
        if (kind == FileKind.Missing) return null;
        try
        {
            if (kind != FileKind.Regular) { MoveAside("it is not a regular file"); return null; }
            if (new FileInfo(Path).Length > 16 * 1024) { MoveAside("it is too large to be a key"); return null; }
            if (PrivateFile.MakeOwnerOnly(Path)) log($"board key {Path}: others could read it; it is now readable by its owner only");
            var identity = BoardIdentity.FromPem(Encoding.UTF8.GetString(InputFile.ReadAll(Path)));
            if (identity is null) MoveAside("it is not a P-256 private key");
            return identity;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"board key {Path}: cannot be read ({e.Message})");
            return null;
        }
    }

    /// <summary>The stored key pair, or a new one saved in its place.</summary>
    public BoardIdentity LoadOrCreate()
    {
        if (Load() is { } existing) return existing;
        // A key that could be neither read nor moved aside is kept as it is, never written over.
        if (InputFile.KindOf(Path) != FileKind.Missing) throw new IOException($"board key {Path} is there but unusable");
        var made = BoardIdentity.Create();
        PrivateFile.Write(Path, Encoding.UTF8.GetBytes(made.ToPem()));
        return made;
    }

    public void Delete()
    {
        if (File.Exists(Path)) File.Delete(Path);
    }

    private void MoveAside(string why)
    {
        string aside = Path + ".damaged-" + clock().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(Path, aside);
            log($"board key {Path}: refused: {why}; moved aside to {aside}, a new key is made when the board is next used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"board key {Path}: refused: {why}, and it could not be moved aside ({e.Message})");
        }
    }
}
