/*
 * Turns a recorded run into bytes and back, refusing bytes the game could not have written. Write
 * lays the fields out in one fixed order and appends the check sum. TryRead tests size, opening
 * bytes and sum, then walks the same fields through a private Reader that keeps the position. The
 * two methods must change together, since nothing in the file names its fields. Reader and field
 * checks report trouble by throwing, and TryRead turns that into a null result with one line of
 * text and a fault kind.
 */
using System.Buffers.Binary;
using System.Text;
using Tetherline.Platform.Storage;

namespace Tetherline.Replay;

/// <summary>
/// The replay file: a small binary record, little-endian, ending in a CRC-32 of all before it. A file is
/// outside input: its size, every count and every field are checked against what a recording can hold
/// (its length limit, its room for rope changes and decisions), and a damaged one is refused with one line
/// saying why; one from another version of the game, or made with other game data, is refused by name.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".tlreplay";
    /// <summary>Far above a long run (30 minutes is under half a megabyte); anything larger is not ours.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;
    private static ReadOnlySpan<byte> Magic => "TLRP"u8;
    /// <summary>
    /// Written straight after the opening bytes and accepted by TryRead only when equal, so a
    /// change to the field layout needs a new number here.
    /// </summary>
    private const ushort Format = 3;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters, and applied to every text read.
    /// </summary>
    private const int MaxText = 4096;
    private const int MaxSettings = 64;
    private const int MaxRemoteValues = 16;

    /// <summary>
    /// The values are not checked here; a replay outside the limits TryRead enforces would still be
    /// written, and then be refused on reading.
    /// </summary>
    public static byte[] Write(RunReplay replay)
    {
        // The capacity is only an estimate from the two lists given room here, 12 bytes a path
        // sample and 4 a rope change; the stream grows if it falls short.
        using var stream = new MemoryStream(1024 + replay.Path.Count * 12 + replay.RopeChanges.Count * 4);
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the Length
        // read below.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Format);
            w.Write(replay.Version);
            w.Write(replay.IsRace);
            w.Write(replay.Seed);
            w.Write(replay.StartFrame);
            w.Write(replay.EndFrame);
            w.Write(replay.Score);
            w.Write(replay.FinalHash);
            w.Write(replay.StartedAt);
            w.Write((byte)replay.Start);
            w.Write(replay.DataHash);
            w.Write(replay.RemoteConfigRead);
            // Each list is preceded by its count, here in a single byte, so the reader knows how
            // many records to take.
            w.Write((byte)replay.RemoteValues.Count);
            foreach (var v in replay.RemoteValues) { w.Write(v.Key); w.Write(v.Json); }
            w.Write((ushort)replay.Settings.Count);
            foreach (var s in replay.Settings)
            {
                w.Write(s.Key);
                w.Write((byte)s.Value.Kind);
                switch (s.Value.Kind)
                {
                    case PreferenceKind.Int: w.Write(s.Value.Int); break;
                    case PreferenceKind.Float: w.Write(s.Value.Float); break;
                    // A null text is stored as an empty one and comes back as empty, not null.
                    default: w.Write(s.Value.Text ?? ""); break;
                }
            }
            w.Write(replay.RopeChanges.Count);
            foreach (int f in replay.RopeChanges) w.Write(f);
            w.Write(replay.Decisions.Count);
            foreach (var d in replay.Decisions) { w.Write(d.Frame); w.Write((byte)d.Kind); }
            w.Write(replay.Checkpoints.Count);
            foreach (uint h in replay.Checkpoints) w.Write(h);
            w.Write(replay.Path.Count);
            foreach (var p in replay.Path) { w.Write(p.X); w.Write(p.Y); w.Write(p.Heading); }
        }
        // GetBuffer hands out the whole backing array, unused tail included, so it is cut to the
        // length actually written.
        var body = stream.GetBuffer().AsSpan(0, (int)stream.Length);
        var file = new byte[body.Length + 4];
        body.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(body.Length), Crc32.Of(body));
        return file;
    }

    /// <summary>Reads and checks a replay; null with the reason in <paramref name="error"/> when it is not one this game can play.</summary>
    public static RunReplay? TryRead(ReadOnlySpan<byte> file, out string error) => TryRead(file, out error, out _);

    /// <summary><see cref="TryRead(ReadOnlySpan{byte}, out string)"/>, also saying whether a refused file is damaged or another version's.</summary>
    public static RunReplay? TryRead(ReadOnlySpan<byte> file, out string error, out ReplayFault fault)
    {
        // This stays Damaged unless a branch below changes it, and it is also what a successful
        // read leaves behind, so callers must look at the returned replay first.
        fault = ReplayFault.Damaged;
        if (file.Length > MaxBytes) { error = $"it is {file.Length} bytes, more than a replay can be"; return null; }
        // The 6 are the two bytes of the format and the four of the sum; anything shorter would
        // make the slices and reads below run out of range.
        if (file.Length < Magic.Length + 6 || !file[..Magic.Length].SequenceEqual(Magic)) { error = "it is not a replay file"; return null; }
        var body = file[..^4];
        // The sum covers the opening bytes too. It is tested before parsing, so changed bytes are
        // reported as damage rather than as some odd field value.
        if (Crc32.Of(body) != BinaryPrimitives.ReadUInt32LittleEndian(file[^4..])) { error = "it is damaged (its check sum does not match)"; return null; }
        try
        {
            var r = new Reader(body[Magic.Length..].ToArray());
            ushort format = r.UShort();
            // Format comes first, then version: the layout of the later fields is known only once
            // the format matches.
            if (format != Format) { fault = ReplayFault.OtherVersion; error = $"its format {format} is not one this game reads"; return null; }
            string version = r.Text();
            if (version != GameVersion.Current) { fault = ReplayFault.OtherVersion; error = $"it was recorded on version {Printable(version)} of the game and this is version {GameVersion.Current}; replays play only on the version that made them"; return null; }
            // Initializers run in the order they are written, and each one moves the reader on, so
            // this order must stay that of Write.
            var replay = new RunReplay { Version = version, IsRace = r.Bool(), Seed = r.Int(), StartFrame = r.Int(), EndFrame = r.Int(), Score = r.Int(), FinalHash = r.UInt(), StartedAt = r.Long() };
            var start = (RunStart)r.Byte();
            // A cast from a byte to an enum succeeds for any number, so undefined values have to
            // be caught here.
            if (!Enum.IsDefined(start)) throw new InvalidDataException($"its start {(int)start} is not a way a game begins");
            replay.Start = start;
            string data = r.Text();
            if (data != GameDataHash.Current) { fault = ReplayFault.OtherData; error = $"it was made with other game data ({Short(data)}; this game's is {Short(GameDataHash.Current)}); replays play only on the game data that made them"; return null; }
            replay.DataHash = data;
            replay.RemoteConfigRead = r.Bool();
            int remote = r.Byte();
            // Remote values make sense only when the config was read, so a count above zero with
            // that flag off is refused as well.
            if (remote > MaxRemoteValues || (!replay.RemoteConfigRead && remote > 0)) throw new InvalidDataException($"it has {remote} remote values");
            for (int i = 0; i < remote; i++)
            {
                string key = r.Text(), json = r.Text();
                if (Array.IndexOf(PlayRemoteValues.Keys, key) < 0) throw new InvalidDataException($"remote value '{Printable(key)}' is not one a replay keeps");
                // The key can be shown as it is here, because the line above has matched it to a
                // known one.
                if (!PlayRemoteValues.IsKeepable(json)) throw new InvalidDataException($"remote value '{key}' is not a number or a short text");
                replay.RemoteValues.Add(new ReplayRemoteValue(key, json));
            }
            if (replay.StartedAt < 0 || replay.StartedAt > DateTime.MaxValue.Ticks) throw new InvalidDataException("its start time is not a time");
            // A recording past its length limit is never kept, so a longer one was not made by the game.
            if (replay.EndFrame < 0) throw new InvalidDataException("its end frame is negative");
            // The lists below are checked against EndFrame, so its own bounds must be settled
            // before them.
            if (replay.EndFrame > RunRecorder.MaxFrames)
                throw new InvalidDataException($"it ends at frame {replay.EndFrame}, past the {RunRecorder.MaxFrames} frames a recording can hold");
            if (replay.StartFrame < -1 || replay.StartFrame > replay.EndFrame) throw new InvalidDataException("its start and end frames do not fit together");
            if (replay.Score < 0) throw new InvalidDataException("its score is negative");
            int settings = r.UShort();
            if (settings > MaxSettings) throw new InvalidDataException($"it has {settings} settings");
            for (int i = 0; i < settings; i++)
            {
                string key = r.Text();
                // The kind decides how many bytes the value takes, so an unknown one ends the
                // reading: the next field could not be found.
                var value = (PreferenceKind)r.Byte() switch
                {
                    PreferenceKind.Int => PreferenceValue.Of(r.Int()),
                    PreferenceKind.Float => PreferenceValue.Of(r.Float()),
                    PreferenceKind.String => PreferenceValue.Of(r.Text()),
                    var k => throw new InvalidDataException($"setting '{key}' has an unknown kind {(int)k}"),
                };
                if (Array.IndexOf(PlaySettings.Keys, key) < 0) throw new InvalidDataException($"setting '{key}' is not one a replay keeps");
                // Negative numbers, NaN and infinities are refused; a text has only the length
                // limit to meet.
                bool sound = value.Kind switch
                {
                    PreferenceKind.Int => value.Int >= 0,
                    PreferenceKind.Float => float.IsFinite(value.Float) && value.Float >= 0f,
                    _ => true,
                };
                if (!sound) throw new InvalidDataException($"setting '{key}' holds a value the game never stores");
                replay.Settings.Add(new ReplaySetting(key, value));
            }
            // Starting at -1 lets the first change fall on frame 0. Frames must then rise
            // strictly: 0, 12, 12 is refused at the third change.
            int previous = -1;
            int changes = r.Count(4, RunReplay.MaxRopeChanges, "rope changes");
            for (int i = 0; i < changes; i++)
            {
                int f = r.Int();
                if (f <= previous || f > replay.EndFrame) throw new InvalidDataException($"rope change {i + 1} is at frame {f}, out of order or past the end");
                replay.RopeChanges.Add(previous = f);
            }
            // Five bytes a record: four for the frame, one for the kind. Unlike rope changes, two
            // decisions may share a frame.
            int decisions = r.Count(5, RunReplay.MaxDecisions, "decisions");
            for (int i = 0; i < decisions; i++)
            {
                int f = r.Int();
                var kind = (RunDecision)r.Byte();
                if (f < 0 || f > replay.EndFrame || !Enum.IsDefined(kind)) throw new InvalidDataException($"decision {i + 1} is not one the game makes");
                replay.Decisions.Add(new ReplayDecision(f, kind));
            }
            int checkpoints = r.Count(4, RunRecorder.MaxFrames / RunReplay.CheckpointEvery + 1, "checkpoints");
            // A tighter limit than the one above, from this run's own length. If CheckpointEvery
            // were 60, an end frame of 150 would allow 150 / 60 + 1 = 3.
            if (checkpoints > replay.EndFrame / RunReplay.CheckpointEvery + 1) throw new InvalidDataException($"it has {checkpoints} checkpoints for {replay.EndFrame} frames");
            for (int i = 0; i < checkpoints; i++) replay.Checkpoints.Add(r.UInt());
            // Twelve bytes are the three floats of one sample, read in the order X, Y, Heading.
            int samples = r.Count(12, RunRecorder.MaxFrames / RunReplay.PathEvery + 1, "path samples");
            for (int i = 0; i < samples; i++)
            {
                var p = new PathSample(r.Float(), r.Float(), r.Float());
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Heading)) throw new InvalidDataException($"path sample {i + 1} is not a number");
                replay.Path.Add(p);
            }
            // Every byte must be accounted for, so extra data is refused even when the sum
            // matches.
            if (!r.AtEnd) throw new InvalidDataException("it has bytes after its last field");
            error = "";
            return replay;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            // Take throws without a message of its own, so running out of bytes gets its wording
            // here; the other exceptions already carry theirs.
            error = e is EndOfStreamException ? "it ends before its last field" : e.Message;
            return null;
        }
    }

    // Only a fingerprint's opening is shown, and only when it is one: the text comes from the file.
    private static string Short(string hash) =>
        hash.Length == 0 ? "none" : hash.All(Uri.IsHexDigit) ? hash[..Math.Min(12, hash.Length)] : "not a fingerprint";

    /// <summary>
    /// A forward-only cursor over the bytes after the opening ones. Every read goes through Take,
    /// which is the one place that tests the bounds and moves the position.
    /// </summary>
    private sealed class Reader
    {
        private readonly byte[] data;
        private int at;

        public Reader(byte[] data) { this.data = data; }

        public bool AtEnd => at == data.Length;

        private ReadOnlySpan<byte> Take(int n)
        {
            // The negative test matters for Text, whose fifth length byte can set the sign bit and
            // so slip under the MaxText check.
            if (n < 0 || at + n > data.Length) throw new EndOfStreamException();
            var span = data.AsSpan(at, n);
            at += n;
            return span;
        }

        public byte Byte() => Take(1)[0];
        /// <summary>
        /// Stricter than BinaryReader, which takes any nonzero byte as true.
        /// </summary>
        public bool Bool() => Byte() switch { 0 => false, 1 => true, _ => throw new InvalidDataException("a yes/no field holds something else") };
        public ushort UShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
        public uint UInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
        public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

        /// <summary>A count of records of <paramref name="size"/> bytes each that must fit in what is left and in a recording's room.</summary>
        public int Count(int size, int most, string what)
        {
            int n = Int();
            // Multiplied as long because an int would wrap: 1073741824 records of 4 bytes would
            // come out as 0 and seem to fit. Testing here also bounds the caller's loop before it
            // adds anything.
            if (n < 0 || (long)n * size > data.Length - at) throw new InvalidDataException($"a count of {n} {what} does not fit the file");
            if (n > most) throw new InvalidDataException($"it has {n} {what}, more than a recording holds ({most})");
            return n;
        }

        // BinaryWriter's string: a 7-bit length, then UTF-8.
        public string Text()
        {
            int length = 0, shift = 0;
            byte b;
            do
            {
                // Shifts run 0, 7, 14, 21, 28, so five bytes are the most a length may take; a
                // sixth is refused.
                if (shift > 28) throw new InvalidDataException("a text length is malformed");
                b = Byte();
                // Low seven bits come first: bytes AC 02 (hex) give 44 + (2 << 7) = 300.
                length |= (b & 0x7F) << shift;
                shift += 7;
            } while ((b & 0x80) != 0);
            if (length > MaxText) throw new InvalidDataException($"a text of {length} bytes is too long");
            // Bytes that are not valid UTF-8 become replacement characters instead of throwing.
            return Encoding.UTF8.GetString(Take(length));
        }
    }

    // A version text from a file goes into a one-line message: no control characters, not too long.
    private static string Printable(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, 40));
        foreach (char c in text)
        {
            // Reached only when a 41st character exists, so a text of exactly 40 is shown whole.
            if (sb.Length == 40) { sb.Append('…'); break; }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.ToString();
    }
}

/// <summary>Why a replay file was refused: kept aside as damaged, or as another version's or other game data's (a friend's file).</summary>
public enum ReplayFault
{
    /// <summary>
    /// Covers wrong size, wrong opening bytes, a failed sum and any malformed field.
    /// </summary>
    Damaged,
    OtherVersion,
    /// <summary>Made with other shipped game data than this game's (<see cref="GameDataHash"/>).</summary>
    OtherData,
}
