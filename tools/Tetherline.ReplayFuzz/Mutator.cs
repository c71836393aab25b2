/*
 * Turns one sound replay into one broken one, and builds the longest sound replay used for timing.
 * Spoil draws a number and either damages the raw bytes or goes to Structured, which reads the
 * replay into an object, changes its fields and writes it back. Byte damage mostly passes through
 * Sealed, which puts a matching check sum at the end so that the damage can reach the field
 * checks. The draws come from one seeded generator, so the same seed, inputs and order of calls
 * give the same cases. Stretched is apart from this: static, without chance, and its result must
 * stay playable.
 */
using System.Buffers.Binary;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.ReplayFuzz;

/// <summary>
/// Spoils a sound replay the ways a stranger's file may be spoiled: bytes flipped, cut or added (mostly
/// sealed again with a right check sum, so the fields themselves are read), and fields set to what no
/// recording holds: frames at and past the limit, counts at their room, pauses never let go, settings
/// out of range, another version, another road.
/// </summary>
internal sealed class Mutator
{
    /// <summary>
    /// Shared by all the mutations, so adding or moving one draw changes each case after it for a
    /// given seed. Random is not made for use by several threads at once; call one Mutator from one
    /// thread.
    /// </summary>
    private readonly Random random;

    public Mutator(int seed) { random = new Random(seed); }

    /// <summary>
    /// The input array is left unchanged, because the caller spoils it again for later cases. The
    /// kind is a label for reports.
    /// </summary>
    public (string Kind, byte[] Bytes) Spoil(byte[] sound)
    {
        // Of 20 equal draws, 0 to 4 flip bytes (a quarter), 5, 6 and 7 take one way each, and 8 to
        // 19 go to Structured (three fifths). A new field case needs this range widened, or it is
        // never drawn.
        int pick = random.Next(20);
        return pick switch
        {
            < 5 => ("bytes flipped", Sealed(Flipped(sound), chance: 0.85)),
            5 => ("cut short", Sealed(sound[..random.Next(0, sound.Length)], chance: 0.5)),
            6 => ("bytes added", Sealed(sound.Concat(RandomBytes(random.Next(1, 64))).ToArray(), chance: 0.7)),
            7 => ("not a replay", random.Next(3) == 0 ? Array.Empty<byte>() : RandomBytes(random.Next(1, 4096))),
            _ => Structured(sound, pick),
        };
    }

    private (string, byte[]) Structured(byte[] sound, int pick)
    {
        // Reading the bytes afresh gives this case its own object to change. The input must be a
        // replay that reads, otherwise this throws.
        var r = ReplayFile.TryRead(sound, out var error) ?? throw new InvalidOperationException(error);
        string kind;
        switch (pick)
        {
            case 8:
                kind = "end frame";
                r.EndFrame = Extreme(r.EndFrame);
                break;
            case 9:
                kind = "start frame";
                // Covers the edges around the end: for an end frame of 9000 the start becomes -1,
                // 9000, 9001 or an extreme value.
                r.StartFrame = random.Next(4) switch { 0 => -1, 1 => r.EndFrame, 2 => r.EndFrame + 1, _ => Extreme(r.StartFrame) };
                break;
            case 10:
                kind = "checks taken out, run to the limit";
                // With no checkpoints left, a wrong run can't be caught halfway by one of them;
                // half of these also ask for the full frame limit.
                r.Checkpoints.Clear();
                if (random.Next(2) == 0) r.EndFrame = RunRecorder.MaxFrames;
                r.FinalHash = (uint)random.Next();
                break;
            case 11:
                kind = "decisions";
                r.Decisions.Clear();
                // Either 1 to 7 decisions, or a list exactly at its limit or one below it.
                int n = random.Next(2) == 0 ? random.Next(1, 8) : RunReplay.MaxDecisions - random.Next(0, 2);
                // Sorted, so the order of frames is sound and the count and kinds are what is
                // tested; two decisions may share a frame.
                var frames = Enumerable.Range(0, n).Select(_ => random.Next(0, r.EndFrame + 1)).Order().ToList();
                foreach (int f in frames) r.Decisions.Add(new ReplayDecision(f, (RunDecision)random.Next(1, 5)));
                break;
            case 12:
                kind = "rope";
                r.RopeChanges.Clear();
                int changes = random.Next(2) == 0 ? random.Next(0, 50) : RunReplay.MaxRopeChanges;
                // A set keeps the frames distinct and rising. Only EndFrame + 1 distinct frames
                // exist, so the count is capped there; with an end frame of 99, asking for more
                // than 100 would loop for ever.
                var set = new SortedSet<int>();
                while (set.Count < Math.Min(changes, r.EndFrame + 1)) set.Add(random.Next(0, r.EndFrame + 1));
                r.RopeChanges.AddRange(set);
                break;
            case 13:
                kind = "path";
                for (int i = 0; i < r.Path.Count; i++)
                    if (random.Next(8) == 0) r.Path[i] = new PathSample(Huge(), Huge(), Huge());
                if (random.Next(3) == 0) r.Path.Clear();
                break;
            case 14:
                kind = "settings";
                for (int i = 0; i < r.Settings.Count; i++)
                {
                    var s = r.Settings[i];
                    // The new value keeps the kind of the old one, so it is the value and not its
                    // type that is out of place.
                    var v = s.Value.Kind switch
                    {
                        PreferenceKind.Int => PreferenceValue.Of(random.Next(3) == 0 ? int.MaxValue : random.Next(0, 100_000)),
                        PreferenceKind.Float => PreferenceValue.Of(random.Next(3) == 0 ? float.MaxValue : (float)random.NextDouble() * 1e6f),
                        _ => PreferenceValue.Of(new string((char)random.Next(32, 0x3000), random.Next(0, 200))),
                    };
                    r.Settings[i] = new ReplaySetting(s.Key, v);
                }
                break;
            case 15:
                kind = "road and mode";
                r.Seed = random.Next(int.MinValue, int.MaxValue);
                if (random.Next(2) == 0) r.IsRace = !r.IsRace;
                break;
            case 16:
                kind = "version";
                if (random.Next(2) == 0) r.Version = random.Next(2) == 0 ? "0.9.0" : new string('9', random.Next(1, 300));
                else r.DataHash = new string('a', 64);
                break;
            case 17:
                kind = "calendar";
                r.StartedAt = random.Next(3) switch { 0 => 0, 1 => DateTime.MaxValue.Ticks, _ => r.StartedAt + (long)(random.NextDouble() * TimeSpan.TicksPerDay * 4000) };
                break;
            case 18:
                kind = "score";
                r.Score = random.Next(2) == 0 ? int.MaxValue : random.Next(0, 10_000_000);
                break;
            default:
                kind = "several fields";
                // The start is then held to the new end, the first half of the checkpoints goes (2
                // of 5), and a pause is added with no matching resume. It is appended without
                // sorting, so it can also stand out of frame order.
                r.EndFrame = Extreme(r.EndFrame);
                r.StartFrame = Math.Min(r.StartFrame, Math.Max(-1, r.EndFrame));
                r.Checkpoints.RemoveRange(0, r.Checkpoints.Count / 2);
                r.Decisions.Add(new ReplayDecision(Math.Max(0, r.EndFrame / 2), RunDecision.Paused));
                break;
        }
        var bytes = ReplayFile.Write(r);
        // Now and then a sealed field file gets a few flips on top.
        if (random.Next(6) == 0) bytes = Sealed(Flipped(bytes), chance: 1);
        return (kind, bytes);
    }

    /// <summary>
    /// Limits, values one past them, and numbers near the ends of int where adding a few hundred
    /// frames would overflow. The last arm stays within 500 frames of the given value and not below
    /// zero.
    /// </summary>
    private int Extreme(int around) => random.Next(9) switch
    {
        0 => 0,
        1 => RunRecorder.MaxFrames,
        2 => RunRecorder.MaxFrames + 1,
        3 => int.MaxValue,
        4 => int.MaxValue - 600,
        5 => -1,
        6 => int.MinValue,
        7 => 16_700_000,
        _ => Math.Max(0, around + random.Next(-500, 500)),
    };

    private float Huge() => random.Next(4) switch { 0 => float.NaN, 1 => float.PositiveInfinity, 2 => float.MaxValue, _ => (float)(random.NextDouble() * 1e9) };

    private byte[] Flipped(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        if (copy.Length == 0) return copy;
        // One to eight single-bit flips; two may hit the same bit and cancel out.
        int flips = 1 + random.Next(8);
        for (int i = 0; i < flips; i++) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        random.NextBytes(b);
        return b;
    }

    // A right check sum over whatever the body now is, so the reader goes past it to the fields.
    private byte[] Sealed(byte[] bytes, double chance)
    {
        // A chance of 0.85 reseals about 85 in 100, and 1 always does, as NextDouble stays below
        // 1. The sum overwrites the last four bytes, whatever they held; arrays under 8 bytes come
        // back as they are.
        if (bytes.Length < 8 || random.NextDouble() >= chance) return bytes;
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(copy.Length - 4), Crc32.Of(copy.AsSpan(0, copy.Length - 4)));
        return copy;
    }

    /// <summary>
    /// <paramref name="played"/> made <paramref name="frames"/> long by a pause held from frame
    /// <paramref name="at"/>, as the pause menu holds a game: a sound replay, checked like any other.
    /// </summary>
    public static RunReplay Stretched(RunReplay played, int frames, int at)
    {
        // For a game of 30000 frames stretched to 108000 the pause is 78000. A game already that
        // long is returned as the same object, not a copy.
        int pause = frames - played.EndFrame;
        if (pause <= 0) return played;
        // Frame `at` itself counts as after the pause: with at = 29400 and a pause of 78000, 29399
        // stays and 29400 becomes 107400.
        int Shift(int f) => f >= at ? f + pause : f;
        // Writing and reading back makes a separate copy, so the caller's replay keeps its own
        // frames and lists.
        var r = ReplayFile.TryRead(ReplayFile.Write(played), out var error) ?? throw new InvalidOperationException(error);
        r.StartFrame = r.StartFrame >= at ? r.StartFrame + pause : r.StartFrame;
        r.EndFrame = played.EndFrame + pause;
        for (int i = 0; i < r.RopeChanges.Count; i++) r.RopeChanges[i] = Shift(r.RopeChanges[i]);
        var decisions = r.Decisions.Select(d => d with { Frame = Shift(d.Frame) }).ToList();
        decisions.Add(new ReplayDecision(at, RunDecision.Paused));
        decisions.Add(new ReplayDecision(at + pause, RunDecision.Resumed));
        r.Decisions.Clear();
        // OrderBy is stable, so an old decision moved to the same frame as the new resume stays
        // ahead of it.
        r.Decisions.AddRange(decisions.OrderBy(d => d.Frame));
        return r;
    }
}
