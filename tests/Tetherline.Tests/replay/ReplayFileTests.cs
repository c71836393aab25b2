/*
 * Checks how a recorded game is turned into bytes by ReplayFile.Write and read back by
 * ReplayFile.TryRead, and how the fingerprint of the game data is made. The tests start from
 * Sample(), a small valid replay, and either compare it after a round trip or spoil it and look at
 * the refusal. The two Resealed helpers put the check sum right again after a change, so that a
 * refusal comes from the field under test and not from the sum. Damage and Faults are tables of
 * such spoilings, fed to the two theories. The fingerprint tests work on a temporary folder that
 * they fill, alter file by file and delete.
 */
using System.Buffers.Binary;
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

public class ReplayFileTests
{
    /// <summary>
    /// Builds a new replay on each call, so a test may change its copy while another call supplies
    /// the untouched values to compare with. The frames must fit together: the rope changes and the
    /// decision lie between StartFrame 40 and EndFrame 95, in rising order.
    /// </summary>
    private static RunReplay Sample()
    {
        var r = new RunReplay { Seed = -77, StartFrame = 40, EndFrame = 95, Score = 12, FinalHash = 0xDEADBEEF };
        r.Settings.Add(new ReplaySetting("HighScore", PreferenceValue.Of(3f)));
        r.Settings.Add(new ReplaySetting(RacingManager.MultiplayerConfigKey, PreferenceValue.Of(0)));
        // Presses and releases alternate, beginning with a press: the rope is held from 50 up to
        // 61 and from 80 up to 90.
        r.RopeChanges.AddRange(new[] { 50, 61, 80, 90 });
        r.Decisions.Add(new ReplayDecision(70, RunDecision.ContinueTaken));
        // One checkpoint for each whole CheckpointEvery frames of the 95, by integer division. The
        // reader refuses a list with four more than this, but takes a shorter one, as the
        // recording limit test shows.
        for (int i = 0; i < 95 / RunReplay.CheckpointEvery; i++) r.Checkpoints.Add((uint)i * 7u);
        r.Path.Add(new PathSample(1f, 2f, 90f));
        r.Start = RunStart.AtOnce;
        r.RemoteConfigRead = true;
        // Remote values are kept as raw JSON text, so 25 is a number, while the 40 below carries
        // its own quotes and is read as a string.
        r.RemoteValues.Add(new ReplayRemoteValue(GameAnalyticsManager.SecondChanceScoreKey, "25"));
        r.RemoteValues.Add(new ReplayRemoteValue(GameAnalyticsManager.BonusGemAmountKey, "\"40\""));
        return r;
    }

    [Fact]
    public void A_replay_reads_back_field_for_field()
    {
        var r = ReplayFile.TryRead(ReplayFile.Write(Sample()), out var error)!;
        Assert.True(r is not null, error);
        Assert.Equal((-77, 40, 95, 12, 0xDEADBEEFu), (r.Seed, r.StartFrame, r.EndFrame, r.Score, r.FinalHash));
        Assert.Equal(new[] { 50, 61, 80, 90 }, r.RopeChanges);
        // The expected lists come from a second Sample(), so they are compared element by element
        // and not by reference.
        Assert.Equal(Sample().Settings, r.Settings);
        Assert.Equal(Sample().Checkpoints, r.Checkpoints);
        // A press counts from its own frame and a release ends the hold on its own frame: 50 and
        // 60 are held, 61 is not. Frame 49 comes before the first press and 95 after the last
        // release at 90.
        Assert.True(r.RopeHeldAt(50) && r.RopeHeldAt(60) && !r.RopeHeldAt(61) && !r.RopeHeldAt(49) && !r.RopeHeldAt(95));
        // Sample() sets no DataHash, so the reader must give back the fingerprint of the data this
        // build runs with.
        Assert.Equal((RunStart.AtOnce, GameDataHash.Current, true), (r.Start, r.DataHash, r.RemoteConfigRead));
        Assert.Equal(Sample().RemoteValues, r.RemoteValues);
    }

    [Fact]
    public void The_recorded_remote_values_are_the_configuration_a_playback_sees()
    {
        var config = PlayRemoteValues.ConfigOf(Sample());
        Assert.True(config.IsLoaded);
        Assert.True(config.TryGet(GameAnalyticsManager.SecondChanceScoreKey, out var score) && score.GetInt32() == 25);
        Assert.True(config.TryGet(GameAnalyticsManager.BonusGemAmountKey, out var gems) && gems.GetString() == "40");
        // A recording made without a remote configuration must play back without one too, which
        // differs from a loaded configuration that is empty.
        var none = new RunReplay { RemoteConfigRead = false };
        Assert.False(PlayRemoteValues.ConfigOf(none).IsLoaded);

        var captured = new RunReplay();
        // Of the three entries one is left: the number 7, stored as the text "7". The list [1, 2]
        // and the review_link text are both dropped.
        PlayRemoteValues.Capture(Tetherline.Platform.Services.RemoteConfigFile.FromJson(
            "{\"sec_chance_score\": 7, \"bns_play_amnt\": [1, 2], \"review_link\": \"x\"}"), captured);
        // Only the values that shape play are kept, and only as a number or a text.
        Assert.Equal(new[] { new ReplayRemoteValue(GameAnalyticsManager.SecondChanceScoreKey, "7") }, captured.RemoteValues);
    }

    [Fact]
    public void A_replay_of_another_version_or_other_game_data_is_refused_by_name()
    {
        // Each case changes one field and names the fault and a part of the message. A foreign
        // fingerprint is quoted by its first 12 characters only; one that is not hex, here holding
        // a terminal escape sequence, is not quoted at all.
        var cases = new (Action<RunReplay> Change, ReplayFault Refusal, string Says)[]
        {
            (r => r.Version = "0.0.1", ReplayFault.OtherVersion, "version 0.0.1"),
            (r => r.DataHash = "0123456789abcdef0123", ReplayFault.OtherData, "made with other game data (0123456789ab;"),
            (r => r.DataHash = "\u001b[2Jnot hex", ReplayFault.OtherData, "(not a fingerprint;"),
            (r => r.Start = (RunStart)9, ReplayFault.Damaged, "not a way a game begins"),
        };
        foreach (var (change, refusal, says) in cases)
        {
            // The change is sealed with a correct check sum, otherwise each case would end as
            // plain damage before its field was looked at.
            Assert.Null(ReplayFile.TryRead(Resealed(Sample(), change), out var error, out var kind));
            Assert.Equal(refusal, kind);
            Assert.Contains(says, error);
        }
    }

    [Fact]
    public void The_game_data_fingerprint_follows_every_file_that_decides_play()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var name in GameDataHash.PlayFiles)
            {
                // A play file's name may hold a subfolder, which has to exist before the file can
                // be written.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
                File.WriteAllText(Path.Combine(folder, name), "{}");
            }
            string before = GameDataHash.Of(folder);
            Assert.Matches("^[0-9a-f]{64}$", before);
            foreach (var name in GameDataHash.PlayFiles)
            {
                // One file at a time is changed and then put back, so a failure points to that
                // file alone. The last comparison after the loop shows that the contents count and
                // not the time of writing.
                File.WriteAllText(Path.Combine(folder, name), "{\"x\": 1}");
                Assert.NotEqual(before, GameDataHash.Of(folder));
                File.WriteAllText(Path.Combine(folder, name), "{}");
            }
            Assert.Equal(before, GameDataHash.Of(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void An_interface_picture_added_to_the_art_index_keeps_the_fingerprint_and_a_car_or_road_picture_changes_it()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var name in GameDataHash.PlayFiles)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
                File.Copy(Path.Combine(AppContext.BaseDirectory, "Content", name), Path.Combine(folder, name));
            }
            string index = Path.Combine(folder, GameDataHash.ArtIndexFile);
            string shipped = File.ReadAllText(index);
            string before = GameDataHash.Of(folder);
            // The copied files must give the same fingerprint as the running game's own, which
            // ties the folder used here to what replays are stamped with.
            Assert.Equal(GameDataHash.Current, before);

            // Puts one more entry at the head of the sprite list by plain text replacement, so it
            // depends on the exact spacing of the shipped index. The comma at the end joins it to
            // the entries that follow.
            string Added(string name) => shipped.Replace("\"sprites\": [", "\"sprites\": [ { \"name\": \"" + name + "\", \"file\": \"x.png\", \"width\": 8, \"height\": 8 },");
            File.WriteAllText(index, Added("ui/new_plate"));
            Assert.Equal(before, GameDataHash.Of(folder));
            // A changed byte count and a renamed interface picture leave the fingerprint alone.
            // The car scale, raised from 128 to 129 further down, does not.
            File.WriteAllText(index, shipped.Replace("\"bytes\": 3885", "\"bytes\": 3886").Replace("ui/plate", "ui/plate_redrawn"));
            Assert.Equal(before, GameDataHash.Of(folder));
            File.WriteAllText(index, Added("cars/new_body"));
            Assert.NotEqual(before, GameDataHash.Of(folder));
            File.WriteAllText(index, shipped.Replace("\"carPixelsPerUnit\": 128", "\"carPixelsPerUnit\": 129"));
            Assert.NotEqual(before, GameDataHash.Of(folder));
            // An index that cannot be parsed must still yield a fingerprint, and a different one,
            // instead of throwing.
            File.WriteAllText(index, "not json");
            Assert.NotEqual(before, GameDataHash.Of(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Each row pairs words the error must contain with a function that spoils the bytes of a valid
    /// file; rows that ignore their argument build a file of their own. Counts already in Sample()
    /// matter: it has one decision, so MaxDecisions more is one too many. The end frame
    /// int.MaxValue - 599 would overflow by one if a playback added its 600 spare frames to it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "not a replay", b => "hello world, no replay here"u8.ToArray() },
        { "damaged", b => { var c = (byte[])b.Clone(); c[20] ^= 1; return c; } },
        { "damaged", b => b[..(b.Length / 2)] },
        { "more than a replay can be", b => new byte[ReplayFile.MaxBytes + 1] },
        { "version 0.0.1", b => Resealed(Sample(), r => r.Version = "0.0.1") },
        { "out of order", b => Resealed(Sample(), r => r.RopeChanges[2] = 10) },
        { "checkpoints", b => Resealed(Sample(), r => r.Checkpoints.AddRange(new uint[] { 1, 2, 3, 4 })) },
        { "not one a replay keeps", b => Resealed(Sample(), r => r.Settings.Add(new ReplaySetting("CurrencyKey", PreferenceValue.Of("999999")))) },
        { "never stores", b => Resealed(Sample(), r => r.Settings[0] = new ReplaySetting("HighScore", PreferenceValue.Of(float.NaN))) },
        // Every count and frame is bounded by what a recording can hold, so a playback's length is too.
        { "past the 108000 frames", b => Resealed(Sample(), r => r.EndFrame = RunRecorder.MaxFrames + 1) },
        { "past the 108000 frames", b => Resealed(Sample(), r => r.EndFrame = int.MaxValue - 599) },
        { "past the 108000 frames", b => Resealed(Sample(), r => r.EndFrame = 16_700_000) },
        { "do not fit together", b => Resealed(Sample(), r => r.StartFrame = int.MinValue) },
        { "more than a recording holds", b => Resealed(Sample(), r => { r.RopeChanges.Clear(); r.RopeChanges.AddRange(Enumerable.Range(0, RunReplay.MaxRopeChanges + 1)); r.EndFrame = 5000; }) },
        { "more than a recording holds", b => Resealed(Sample(), r => r.Decisions.AddRange(Enumerable.Repeat(new ReplayDecision(1, RunDecision.Paused), RunReplay.MaxDecisions))) },
        { "more than a recording holds", b => Resealed(Sample(), r => { r.EndFrame = RunRecorder.MaxFrames; r.Path.AddRange(new PathSample[RunRecorder.MaxFrames / RunReplay.PathEvery + 1]); }) },
    };

    [Fact]
    public void A_replay_at_the_recording_limit_is_read()
    {
        var r = Sample();
        r.EndFrame = RunRecorder.MaxFrames;
        // The sample's decision is cleared, so exactly MaxDecisions remain. Its path sample stays,
        // which makes MaxFrames / PathEvery + 1 in all; the Damage table shows that one more is
        // refused.
        r.Decisions.Clear();
        r.Decisions.AddRange(Enumerable.Repeat(new ReplayDecision(RunRecorder.MaxFrames, RunDecision.Paused), RunReplay.MaxDecisions));
        r.Path.AddRange(new PathSample[RunRecorder.MaxFrames / RunReplay.PathEvery]);
        var read = ReplayFile.TryRead(ReplayFile.Write(r), out var error);
        Assert.True(read is not null, error);
    }

    /// <summary>
    /// Tells the two kinds of refusal apart. A lost last byte or different first four bytes mean
    /// damage, while byte 4 changed under a correct check sum means another version.
    /// </summary>
    public static TheoryData<Func<byte[], byte[]>, ReplayFault> Faults => new()
    {
        { b => b[..^1], ReplayFault.Damaged },
        { b => "TLRQ"u8.ToArray().Concat(b[4..]).ToArray(), ReplayFault.Damaged },
        { b => Resealed(Sample(), r => r.EndFrame = RunRecorder.MaxFrames + 1), ReplayFault.Damaged },
        { b => Resealed(Sample(), r => r.Version = "0.9.0"), ReplayFault.OtherVersion },
        { b => { var c = (byte[])b.Clone(); c[4] = 1; return Resealed(c); }, ReplayFault.OtherVersion },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_refused_file_is_told_as_damaged_or_another_versions(Func<byte[], byte[]> spoil, ReplayFault expected)
    {
        Assert.Null(ReplayFile.TryRead(spoil(ReplayFile.Write(Sample())), out _, out var fault));
        Assert.Equal(expected, fault);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_refused_saying_why_in_one_line(string why, Func<byte[], byte[]> spoil)
    {
        var bytes = spoil(ReplayFile.Write(Sample()));
        Assert.Null(ReplayFile.TryRead(bytes, out var error));
        Assert.Contains(why, error);
        // The message must stay on one line whatever the file holds.
        Assert.DoesNotContain('\n', error);
    }

    // A well-sealed file (its check sum right) with a field the game would never write.
    private static byte[] Resealed(RunReplay r, Action<RunReplay> change)
    {
        // Write has to take an impossible value as it stands, because these tests are about what
        // the reader refuses.
        change(r);
        return Resealed(ReplayFile.Write(r));
    }

    /// <summary>
    /// Writes the CRC-32 of everything but the last four bytes into those four, little-endian. It
    /// changes the array it is given and returns the same one, so callers pass a copy where they
    /// still need the old bytes; the array must hold at least four.
    /// </summary>
    private static byte[] Resealed(byte[] bytes)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Of(bytes.AsSpan(0, bytes.Length - 4)));
        return bytes;
    }
}
