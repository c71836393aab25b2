/*
 * Checks the verdicts ReplayCheck gives on replay files by playing them again. GameRecording
 * supplies real recordings: it plays a scripted game once per seed, keeps the file's bytes and
 * hands each caller a newly read copy. Tests then submit that file as it is, altered, under
 * another version or with a cancelled token, and compare outcome, score and diverging frame.
 */
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Host;
using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Replay;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Replay;

public class ReplayCheckTests
{
    /// <summary>
    /// One checker serves all the tests here, so anything a check left behind in it could upset a
    /// later one.
    /// </summary>
    private static readonly ReplayCheck Check = new(new PlaybackGame());

    [Fact]
    public void A_game_checks_as_verified_again_and_again_and_its_own_recording_is_the_file()
    {
        var recorded = GameRecording.Record(11);
        Assert.True(recorded.RopeChanges.Count >= 4 && recorded.Score > 0, $"the game should have been driven: changes={recorded.RopeChanges.Count} score={recorded.Score}");
        var file = ReplayFile.Write(recorded);
        for (int i = 0; i < 2; i++)
        {
            var verdict = Check.Check(file);
            Assert.True(verdict.Verified, verdict.Reason);
            // A DivergedAt of -1 goes with a game that matched to its end.
            Assert.Equal((-1, ReplayFile.TryRead(file, out _)!.Score), (verdict.DivergedAt, verdict.Score));
            Assert.True(verdict.Frames > 0);
            // Every field, the path and the checkpoints included, is what this copy of the game produced.
            Assert.Equal(file, verdict.Recording);
        }
    }

    [Fact]
    public void What_a_file_claims_is_not_taken_on_its_word()
    {
        var recorded = GameRecording.Record(11);
        // The score is only a claim, so that game plays through and fails on the comparison at the
        // end. A later release or another seed changes the play itself, so those diverge on the
        // way.
        var cases = new (string What, Action<RunReplay> Change, ReplayOutcome Outcome)[]
        {
            ("a higher score", r => r.Score += 50, ReplayOutcome.ScoreMismatch),
            ("a release a frame late", r => r.RopeChanges[^1] += 1, ReplayOutcome.Diverged),
            ("a road of its own", r => r.Seed += 1, ReplayOutcome.Diverged),
        };
        foreach (var (what, change, outcome) in cases)
        {
            // Writing and reading back makes a deep copy, so one case's change cannot reach the
            // next.
            var copy = ReplayFile.TryRead(ReplayFile.Write(recorded), out _)!;
            change(copy);
            var verdict = Check.Check(ReplayFile.Write(copy));
            Assert.True(verdict.Outcome == outcome, $"{what}: {verdict.Outcome} ({verdict.Reason})");
            Assert.Null(verdict.Recording);
            // The diverging frame depends on the change, so only its range is checked. On a score
            // mismatch the verdict carries the score that was played, not the one claimed.
            if (outcome == ReplayOutcome.Diverged) Assert.InRange(verdict.DivergedAt, 0, recorded.EndFrame);
            else Assert.Equal(recorded.Score, verdict.Score);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_replay_or_another_versions_is_refused_before_any_play()
    {
        Assert.Equal(ReplayOutcome.NotAReplay, Check.Check("not a replay at all"u8).Outcome);
        var other = GameRecording.Record(11);
        // Record returned a copy, so this change does not touch the kept file that other tests
        // read.
        other.Version = "0.0.1-elsewhere";
        var verdict = Check.Check(ReplayFile.Write(other));
        Assert.Equal(ReplayOutcome.OtherVersion, verdict.Outcome);
        Assert.Contains("0.0.1-elsewhere", verdict.Reason);
    }

    [Fact]
    public void A_check_stopped_by_its_caller_says_so()
    {
        var file = ReplayFile.Write(GameRecording.Record(11));
        using var stop = new CancellationTokenSource();
        // Cancelled before the check begins, which must come back as an outcome and not as an
        // exception.
        stop.Cancel();
        Assert.Equal(ReplayOutcome.Cancelled, Check.Check(file, stop.Token).Outcome);
    }
}

/// <summary>
/// Records one game as the program records it (the whole game put together by <see cref="GameApp"/>, art
/// included), played by a scripted hand, on a thread of its own so nothing of it stays on the test's.
/// </summary>
internal static class GameRecording
{
    /// <summary>
    /// Holds bytes and not replays, because tests alter the replay they are given. Read and written
    /// only under its own lock.
    /// </summary>
    private static readonly Dictionary<int, byte[]> Made = new();

    /// <summary>A fresh copy of the game recorded on <paramref name="seed"/> (each seed is played once per test run).</summary>
    public static RunReplay Record(int seed)
    {
        byte[]? file;
        // Held while the game is played, so a second caller for the same seed waits for the file
        // and does not play it again.
        lock (Made)
        {
            if (!Made.TryGetValue(seed, out file))
            {
                RunReplay? kept = null;
                Exception? fault = null;
                // An exception that escaped a thread would end the whole test process, so it is
                // caught here and reported after Join. A failed game is not kept, and the next
                // call tries again.
                var thread = new Thread(() => { try { kept = Play(seed); } catch (Exception e) { fault = e; } }, 4 * 1024 * 1024);
                thread.Start();
                thread.Join();
                if (kept is null) throw new Xunit.Sdk.XunitException($"no game was kept on seed {seed}: {fault}");
                Made[seed] = file = ReplayFile.Write(kept);
            }
        }
        return ReplayFile.TryRead(file, out _)!;
    }

    private static RunReplay Play(int seed)
    {
        var prefs = PreferenceStore.InMemory();
        // Set before the engine is built on this store, so the game starts with the tutorial
        // already marked as shown.
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        using var engine = new Engine(new EngineOptions { Seed = seed, EchoLog = false, Preferences = prefs, Layers = GameLayers.Tables, FontPath = ContentPaths.Font });
        GameSceneHarness.SeedAnsweredStart(engine);
        var options = CommandLineOptions.Parse(new[] { "--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out _)!;
        var app = new GameApp(options, new ReplayLibrary(null, _ => { }, null));
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        RunReplay? kept = null;
        // Takes the first reproducible game only; setting kept also ends the loop below.
        app.Replays!.GameFinished += (r, reproducible) => { if (reproducible) kept ??= r; };
        // The hand follows what the pilot would do, a frame late as a hand is, for eight turns; then it
        // lets go and the next wall ends the game.
        var pilot = new AutoplayDriver();
        // The limit of 14400 frames stops a game that does not end from hanging the test run.
        for (int frame = 0; frame < 60 * 240 && kept is null; frame++)
        {
            var game = GameManager.Instance;
            var car = CarFactory.Instance?.PlayerCar;
            // Until the game has started, the hand taps for two frames in every 30. After that it
            // follows the pilot while the car is alive and the score is below 8; from 8 on it
            // stays up.
            bool down = !game || !game!.IsStarted ? game && frame % 30 < 2 : car.IsAlive() && game.Score < 8 && pilot.Drive(car);
            // The contact is set before the frame runs, so that frame already sees it.
            engine.Input.SetContact(InputSystem.MouseFinger, down, GameSceneHarness.OpenScreen);
            host.RunFrames(1);
        }
        return kept ?? throw new Xunit.Sdk.XunitException($"no game ended on seed {seed}");
    }
}
