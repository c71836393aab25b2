/*
 * Records whole games in the real scenes through ReplayRig, plays them back and reads the verdict,
 * which is "replay ok" or names the frame where the two part. Record and RecordRaces drive a game
 * from a seed; PlayBack starts a new rig with another engine seed, so a match must come from what
 * the replay holds. Some tests alter a recording first, to see that the playback notices and
 * where. Others check what surrounds a playback: windows, pauses, the ghost and the saved
 * preferences.
 */
using Tetherline.Platform.Storage;
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

public class ReplayTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(11, false)]
    [InlineData(-4077, false)]
    [InlineData(3, true)]
    [InlineData(9001, true)]
    public void A_recorded_game_played_back_from_its_file_ends_in_the_same_state(int seed, bool race)
    {
        var recorded = ReplayRig.Record(seed, race);
        // Four changes are two full holds of the rope. Without this a game that hit the first wall
        // untouched would pass and prove little.
        Assert.True(recorded.RopeChanges.Count >= 4, $"the game should have been driven: changes={recorded.RopeChanges.Count} start={recorded.StartFrame} end={recorded.EndFrame} score={recorded.Score}");
        // Going through the file means that the playback gets only what the format stores.
        var read = ReplayFile.TryRead(ReplayFile.Write(recorded), out var error);
        Assert.True(read is not null, error);
        Assert.Equal("replay ok", ReplayRig.PlayBack(read!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_game_and_a_retried_one_play_back_each_as_it_began(bool freshFolder)
    {
        // The first game of a fresh folder waits behind the first-start windows; the retried one starts at once.
        var games = ReplayRig.RecordRaces(21, games: 2, fresh: freshFolder);
        // Both games come from one rig, in order. The pilot presses retry after the first, so the
        // second starts without the start screen even in a fresh folder.
        Assert.Equal(new[] { RunStart.StartScreen, RunStart.AtOnce }, games.Select(g => g.Start));
        foreach (var game in games)
        {
            var read = ReplayFile.TryRead(ReplayFile.Write(game), out var error);
            Assert.True(read is not null, error);
            Assert.Equal("replay ok", ReplayRig.PlayBack(read!));
        }
    }

    [Fact]
    public void A_file_claiming_frames_after_its_game_ended_is_told_apart_where_the_game_ends()
    {
        var recorded = ReplayRig.Record(11, race: false);
        int ended = recorded.EndFrame;
        // The claimed end is now far past the real one, while the inputs and checkpoints are
        // untouched, so the playback runs true until its game is over.
        recorded.EndFrame = RunRecorder.MaxFrames;
        string verdict = ReplayRig.PlayBack(recorded);
        Assert.StartsWith("replay diverged at frame ", verdict);
        // The verdict reads "replay diverged at frame N", so the number is the fifth word, at
        // index 4.
        int at = int.Parse(verdict.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture);
        // The difference has to be reported around the real end and not at the claimed one: at
        // most FramesAfterEnd frames before the old EndFrame, and never after it.
        Assert.InRange(at, ended - RunRecorder.FramesAfterEnd, ended);
    }

    [Fact]
    public void A_playback_shows_only_the_recorded_game_says_its_verdict_and_leaving_its_end_screen_closes_it()
    {
        var recorded = ReplayRig.Record(3, race: false, pauseAt: 300, pauseFor: 600);
        // A watcher's folder where the daily calendar is due and no consent was ever answered.
        var store = PreferenceStore.InMemory();
        store.SetInt("IsNewUser", 1);
        PlaySettings.Apply(recorded.Settings, store);
        // With fresh set, the rig does not seed the answers of a returning player, so the
        // first-start windows would have every reason to open.
        using var rig = new ReplayRig(12345, race: false, pilot: false, store, new DateTime(recorded.StartedAt, DateTimeKind.Utc), fresh: true);
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), null, recorded, null);
        int mostPopups = 0, hurried = 0;
        // The 600 spare frames bound the loop, so a playback that never reaches a verdict fails
        // below instead of hanging.
        for (int i = 0; i < recorded.EndFrame + 600 && rig.Session.PlaybackMatched is null; i++)
        {
            rig.Test.Step();
            // The highest count over all frames is kept, since a popup that opened and closed
            // again would be missed by a look at the end.
            mostPopups = Math.Max(mostPopups, Orvane.Popup.PopupManager.Instance?.ActivePopupCount ?? 0);
            // Counts the frames, once the game has started, in which the session asks for more
            // than one step.
            if (rig.Session.StepsPerFrame(1) > 1 && GameManager.Instance is { IsStarted: true }) hurried++;
        }
        Assert.Equal("replay ok", rig.Session.PlaybackVerdict);
        Assert.Equal(0, mostPopups);
        Assert.False(Tetherline.Services.Consent.ConsentSdk.IsWindowOpen);
        // Ten seconds of recorded pause: the first is watched as it was, the rest hurried through.
        Assert.InRange(hurried, 1, 600 - ReplaySession.PauseShownFrames);
        // The banner gets a few frames to take up the verdict before its text is read.
        rig.Test.Step(5);
        var banner = Tetherline.Platform.Core.EngineObject.FindObjectOfType<PlaybackBanner>()!;
        Assert.Equal(Tetherline.Shared.Texts.Get(PlaybackBanner.Verified), banner.label!.text);

        GameManager.RestartGame();
        Assert.True(rig.Test.Engine.IsQuitting, "retry on a playback's end screen closes the playback");
    }

    [Fact]
    public void The_race_result_screens_have_the_watch_buttons()
    {
        using var rig = new ReplayRig(5, race: true, pilot: false);
        rig.Session.Configure(new ReplayLibrary(null, _ => { }, null), 5, null, null);
        rig.Test.StepUntil(() => GameManager.Instance, 300);
        var race = GameManager.Instance!.endRacePanel!;
        // No race has ended yet, so the search has to include inactive objects to find the bars on
        // panels that are not showing.
        Assert.NotNull(race.raceCompletedPanel!.GetComponentInChildren<GameOverReplayBar>(includeInactive: true));
        Assert.NotNull(race.raceFailedPanel!.GetComponentInChildren<GameOverReplayBar>(includeInactive: true));
    }

    [Fact]
    public void A_game_paused_mid_drive_plays_back_with_its_pause()
    {
        // The rig holds the game for its default 60 frames, from frame 400 to 460. The pause must
        // be among the recorded decisions for the playback to repeat it.
        var recorded = ReplayRig.Record(11, race: false, pauseAt: 400);
        Assert.Contains(recorded.Decisions, d => d.Kind == RunDecision.Paused);
        Assert.Equal("replay ok", ReplayRig.PlayBack(recorded));
    }

    [Fact]
    public void Moving_one_release_by_a_frame_is_found_within_a_checkpoint_of_it()
    {
        var recorded = ReplayRig.Record(11, race: false);
        // Releases are the odd entries; the last one ends the turn that counts most.
        int k = recorded.RopeChanges.Count - 1 - (recorded.RopeChanges.Count % 2 == 0 ? 0 : 1);
        int moved = recorded.RopeChanges[k] + 1;
        recorded.RopeChanges[k] = moved;
        string verdict = ReplayRig.PlayBack(recorded);
        Assert.StartsWith("replay diverged at frame ", verdict);
        int at = int.Parse(verdict.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture);
        // The states are compared at checkpoints, so the difference shows at the next one after
        // the moved release, at most CheckpointEvery frames later.
        Assert.InRange(at, moved, moved + RunReplay.CheckpointEvery);
    }

    [Fact]
    public void The_ghost_changes_nothing_of_the_game_it_drives_beside()
    {
        // All three recordings use the same seed and hand; only the last has a ghost beside it.
        var alone = ReplayRig.Record(11, race: false);
        var ghost = ReplayRig.Record(11, race: false);
        var beside = ReplayRig.Record(11, race: false, ghost: ghost);
        Assert.Equal((alone.EndFrame, alone.Score, alone.FinalHash), (beside.EndFrame, beside.Score, beside.FinalHash));
        // Equal checkpoints show that the games agreed along the way too, and not only in their
        // final state.
        Assert.Equal(alone.Checkpoints, beside.Checkpoints);
    }

    [Fact]
    public void A_playback_leaves_the_saved_preferences_as_they_were()
    {
        var recorded = ReplayRig.Record(3, race: false);
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The store is closed before its file is read, so that the bytes taken as the
            // reference are the finished ones.
            using (var saved = PreferenceStore.Open(folder, _ => { }))
            {
                saved.SetInt(GameManager.GameCountKey, 41);
                saved.SetFloat("HighScore", 99f);
            }
            var before = File.ReadAllBytes(Path.Combine(folder, PreferenceStore.FileName));
            // The playback gets this copy as its preferences and is free to change it, while the
            // folder it came from must stay byte for byte the same.
            var copy = PreferenceStore.CopyOf(folder);
            Assert.Equal(41, copy.GetInt(GameManager.GameCountKey));

            Assert.Equal("replay ok", ReplayRig.PlayBack(recorded, copy));

            Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, PreferenceStore.FileName)));
            Assert.False(Directory.Exists(Path.Combine(folder, ReplayLibrary.FolderName)));
            Assert.NotEqual(41, copy.GetInt(GameManager.GameCountKey)); // the copy played; the file did not
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
