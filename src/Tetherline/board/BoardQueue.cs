/*
 * Keeps the queue wholly in its folder: no list is held in memory, so ReadAll, Count and Clear
 * list the files again at each call. Add builds an entry and hands it to Save, which writes it as
 * JSON in a file named after its id; saving an entry with the same id again replaces that file.
 * ReadAll gives each file to Read, which returns either an entry or the reason it was refused, and
 * that reason goes with the file to MoveAside.
 */
using System.Globalization;
using System.Text.Json;
using Tetherline.Platform.Storage;

namespace Tetherline.Board;

/// <summary>
/// The games waiting for the board, one file each in board/queue/ in the data folder (owner only), so a game
/// posted without a network, or with the board down, goes when it answers, even after the game was closed.
/// Files are read oldest first; one that cannot be read is moved aside (never deleted) and said in one line.
/// Called off the frame thread only.
/// </summary>
public sealed class BoardQueue
{
    public const string FolderName = "queue";
    public const string Extension = ".entry.json";

    private readonly Action<string> log;
    /// <summary>
    /// Counts the entries this instance has added; it starts at 0 again with each new BoardQueue,
    /// so it cannot tell entries apart without the time before it.
    /// </summary>
    private int made;

    public BoardQueue(string folder, Action<string> log)
    {
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    /// <summary>Writes a new entry; its id orders it after every one already there.</summary>
    public QueuedEntry Add(BoardKind board, int score, string? ticket, byte[] replay, DateTimeOffset now)
    {
        // The id is 17 digits of UTC time down to the millisecond, a counter of at least four
        // digits and 8 random hex digits. Fixed-width time makes name order the same as time
        // order, the counter orders entries added in the same millisecond, and the random part
        // keeps names apart between instances.
        string id = now.UtcDateTime.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) + "-" + (made++).ToString("D4", CultureInfo.InvariantCulture)
            + "-" + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(4));
        var entry = new QueuedEntry { Id = id, Board = board, Score = score, Ticket = ticket, Replay = replay };
        Save(entry);
        return entry;
    }

    public void Save(QueuedEntry entry)
    {
        // Base64 turns 3 bytes into 4 characters, and 256 covers the other fields: a 3000-byte
        // replay starts with 4256 bytes. This is only a starting capacity; the stream grows if it
        // must.
        var buffer = new MemoryStream(entry.Replay.Length * 4 / 3 + 256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("v", 1);
            w.WriteString("board", entry.Board.PathName());
            w.WriteNumber("score", entry.Score);
            // A null ticket or entry id is left out altogether, and Read turns the missing
            // property back into null.
            if (entry.Ticket is not null) w.WriteString("ticket", entry.Ticket);
            if (entry.Entry is not null) w.WriteString("entry", entry.Entry);
            w.WriteBase64String("replay", entry.Replay);
            w.WriteEndObject();
        }
        // Must stay after the using block: disposing the writer is what flushes the last of the
        // JSON into the buffer.
        PrivateFile.Write(PathOf(entry.Id), buffer.ToArray());
    }

    public void Remove(QueuedEntry entry)
    {
        string path = PathOf(entry.Id);
        // File.Delete throws when the folder is missing, so the check makes removing an entry that
        // is already gone do nothing.
        if (File.Exists(path)) File.Delete(path);
    }

    public void Clear()
    {
        foreach (var path in Files()) File.Delete(path);
    }

    /// <summary>
    /// Counts by file name without opening anything, so a file that cannot be read is counted until
    /// ReadAll has moved it aside.
    /// </summary>
    public int Count => Files().Length;

    /// <summary>Every readable entry, oldest first.</summary>
    public List<QueuedEntry> ReadAll()
    {
        var entries = new List<QueuedEntry>();
        foreach (var path in Files())
        {
            var entry = Read(path, out var fault);
            if (entry is not null) entries.Add(entry);
            else MoveAside(path, fault);
        }
        return entries;
    }

    private string[] Files()
    {
        // The folder is first made by a Save, so a missing one means an empty queue.
        if (!Directory.Exists(Folder)) return [];
        var files = Directory.GetFiles(Folder, "*" + Extension);
        // GetFiles promises no order; the ordinal sort on the time at the front of each name is
        // what gives oldest first.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    private string PathOf(string id) => Path.Combine(Folder, id + Extension);

    private static QueuedEntry? Read(string path, out string fault)
    {
        fault = "";
        try
        {
            if (InputFile.KindOf(path) != FileKind.Regular) { fault = "it is not a regular file"; return null; }
            // Checked before the file is loaded. A replay of MaxBytes takes about 4/3 of that as
            // base64, so twice the limit leaves room for it and the other fields.
            if (new FileInfo(path).Length > Tetherline.Replay.ReplayFile.MaxBytes * 2) { fault = "it is too large"; return null; }
            using var doc = JsonDocument.Parse(InputFile.ReadAll(path));
            var o = doc.RootElement;
            // The number must match the one Save writes. A value such as 1.5 makes GetInt32 throw,
            // which the catch below turns into a fault.
            if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty("v", out var v) || v.ValueKind != JsonValueKind.Number || v.GetInt32() != 1)
            { fault = "it is not a queued game of this version"; return null; }
            // These names must agree with what PathName gave Save; a board kind without a case
            // here would have its files refused.
            BoardKind? board = o.TryGetProperty("board", out var b) && b.ValueKind == JsonValueKind.String
                ? b.GetString() switch { "daily" => BoardKind.Daily, "single" => BoardKind.Single, _ => null } : null;
            if (board is null) { fault = "its board is not one the game posts to"; return null; }
            // Fractions, numbers beyond an int and negatives are refused; a score of 0 is
            // accepted.
            if (!o.TryGetProperty("score", out var s) || s.ValueKind != JsonValueKind.Number || !s.TryGetInt32(out int score) || score < 0) { fault = "its score is not a score"; return null; }
            if (!o.TryGetProperty("replay", out var r) || r.ValueKind != JsonValueKind.String || !r.TryGetBytesFromBase64(out var replay) || replay.Length == 0)
            { fault = "it holds no replay"; return null; }
            // Ticket and entry id are optional: a missing one, or one of the wrong type, becomes
            // null and does not refuse the game.
            string? ticket = o.TryGetProperty("ticket", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
            string? entry = o.TryGetProperty("entry", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            // The id is taken from the file name, not the JSON, so a later Save or Remove of this
            // entry reaches this same file.
            string id = Path.GetFileName(path)[..^Extension.Length];
            return new QueuedEntry { Id = id, Board = board.Value, Score = score, Ticket = ticket, Entry = entry, Replay = replay };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            fault = "it cannot be read (" + e.Message + ")";
            return null;
        }
    }

    private void MoveAside(string path, string fault)
    {
        // With this ending the name no longer matches the pattern in Files, so the file leaves the
        // queue and the count.
        string aside = path + ".damaged";
        try
        {
            // If a file of that name is already there, the move throws, both files stay, and this
            // one is tried again at the next ReadAll.
            File.Move(path, aside, overwrite: false);
            log($"board queue {path}: refused: {fault}; moved aside to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"board queue {path}: refused: {fault}, and it could not be moved aside ({e.Message})");
        }
    }
}
