using System.Collections;
using System.Globalization;
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Replays;

/// <summary>
/// One game's replay, made or followed: counts the game's frames, notes the start press, the rope and the
/// decisions, takes the state hash every few frames and the player's path; in a playback it presses start,
/// drives the rope and takes the continue on the recorded frames and compares every hash as it goes.
/// </summary>
public sealed class RunRecorder : MonoSingleton<RunRecorder>
{
    /// <summary>Half an hour of play; a longer game is played on but not kept.</summary>
    public const int MaxFrames = 30 * 60 * 60;

    private ReplaySession? session;
    private RunReplay? recording;
    private RunReplay? playback;
    private int origin;
    private int lastRope = -1;
    private bool done;
    private bool reproducible = true;
    private int nextDecision;

    /// <summary>Frames of this game so far; only frames the engine ran count, so pauses do not.</summary>
    public int Frame => engine.Clock.frameCount - origin;
    /// <summary>The frame this game left its start screen, -1 before.</summary>
    public int GameStartFrame => (recording ?? playback)?.StartFrame ?? -1;
    public bool IsPlayingBack => playback is not null;
    /// <summary>The replay being made (null in a playback or without a session).</summary>
    public RunReplay? Recording => recording;

    protected override void Awake() => origin = engine.Clock.frameCount;

    /// <summary>Starts recording, or following the session's playback, once the scene is built and awake.</summary>
    public void Begin(ReplaySession owner)
    {
        // Every scene's arrival asks; a game begins once.
        if (session is not null) return;
        session = owner;
        var game = GameManager.Instance;
        if (game)
        {
            game!.ContinueGate = () => !IsPlayingBack && owner.ContinueAllowed;
            game.ContinueDecided += taken => NoteDecision(taken ? RunDecision.ContinueTaken : RunDecision.ContinueDeclined);
        }
        var factory = CarFactory.Instance;
        int player = (int)DriverTypes.Player;
        if (owner.Playback is { } replay)
        {
            playback = replay;
            var input = InputManager.Instance;
            // Touches on the window must not press start or hold the rope in someone else's game.
            if (input) input!.TouchOverride = static _ => true;
            if (factory && factory!.drivers.Length > player) factory.drivers[player] = new PlaybackDriver(replay, this);
            StartCoroutine(PlaybackRoutine());
        }
        else
        {
            var rec = RunReplay.ForRecording(MaxFrames);
            rec.Seed = owner.GameSeed;
            rec.IsRace = RacingManager.Instance?.IsMultiplayer ?? false;
            PlaySettings.Capture(engine.Preferences, rec.Settings);
            var data = CarUserDataManager.Instance;
            // The first game's tutorial waits on the screen itself, not the rope: that game is not kept.
            reproducible = !data || data!.IsTutorialShown;
            recording = rec;
            if (factory && factory!.drivers.Length > player && factory.drivers[player] is { } own)
                factory.drivers[player] = new RecordingDriver(own, this);
        }
        if (factory && factory!.PlayerCar.IsAlive() && factory.drivers.Length > player && factory.drivers[player] is { } d)
            factory.PlayerCar.Driver = d.Copy();
    }

    internal void NoteRope(bool held)
    {
        if (recording is null || done) return;
        int state = held ? 1 : 0;
        if (state == (lastRope < 0 ? 0 : lastRope)) { lastRope = state; return; }
        lastRope = state;
        if (recording.RopeChanges.Count < recording.RopeChanges.Capacity) recording.RopeChanges.Add(Frame);
        else reproducible = false;
    }

    internal void NoteDecision(RunDecision kind)
    {
        if (recording is null || done) return;
        recording.Decisions.Add(new ReplayDecision(Frame, kind));
    }

    protected override void LateUpdate()
    {
        if (session is null || done) return;
        int f = Frame;
        var game = GameManager.Instance;
        if (recording is not null) Record(f, game);
        else if (playback is not null) Check(f);
    }

    private void Record(int f, GameManager? game)
    {
        var rec = recording!;
        if (f > MaxFrames) reproducible = false;
        if (rec.StartFrame < 0 && game && (game!.IsStartAnimationPlaying || game.IsStarted)) rec.StartFrame = f;
        if (f > 0 && f % RunReplay.CheckpointEvery == 0 && rec.Checkpoints.Count < rec.Checkpoints.Capacity) rec.Checkpoints.Add(Hash());
        if (rec.StartFrame >= 0 && (f - rec.StartFrame) % RunReplay.PathEvery == 0) SamplePath(rec);
        if (!game) return;
        bool over = rec.IsRace ? game!.IsFinished : game!.IsGameOver;
        if (!over) return;
        done = true;
        rec.EndFrame = f;
        rec.Score = game.Score;
        rec.FinalHash = Hash();
        session!.Finished(rec, kept: reproducible);
    }

    private void SamplePath(RunReplay rec)
    {
        var car = CarFactory.Instance?.PlayerCar;
        if (!car.IsAlive() || rec.Path.Count == rec.Path.Capacity) return;
        var t = car.transform;
        var p = t.position;
        rec.Path.Add(new PathSample(p.X, p.Y, t.rotation));
    }

    private void Check(int f)
    {
        var replay = playback!;
        if (f > 0 && f % RunReplay.CheckpointEvery == 0)
        {
            int i = f / RunReplay.CheckpointEvery - 1;
            if (i < replay.Checkpoints.Count && Hash() != replay.Checkpoints[i])
            {
                Diverged(f);
                return;
            }
        }
        if (f < replay.EndFrame) return;
        done = true;
        if (Hash() != replay.FinalHash) { Diverged(f); return; }
        session!.PlaybackFinished(true, "replay ok");
    }

    private void Diverged(int f)
    {
        done = true;
        int agreed = Math.Max(0, f - RunReplay.CheckpointEvery);
        session!.PlaybackFinished(false, string.Create(CultureInfo.InvariantCulture,
            $"replay diverged at frame {f} (the state still matched at frame {agreed})"));
    }

    // Start and decisions are taken in the routines' phase of the frame, as the game's own screens take them.
    private IEnumerator PlaybackRoutine()
    {
        var replay = playback!;
        while (!done)
        {
            int f = Frame;
            var game = GameManager.Instance;
            if (f == replay.StartFrame && game && game!.startMenu.IsAlive()) game.startMenu.Hide();
            while (nextDecision < replay.Decisions.Count && replay.Decisions[nextDecision].Frame <= f)
            {
                var decision = replay.Decisions[nextDecision++];
                if (decision.Kind == RunDecision.ContinueTaken && game) TakeContinue(game!);
            }
            yield return null;
        }
    }

    private static void TakeContinue(GameManager game)
    {
        if (game.endGamePanel.IsAlive()) game.endGamePanel.gameObject.SetActive(false);
        game.ResumeGame();
    }

    private uint Hash() => StateHash.Of(GameManager.Instance, CarFactory.Instance);
}
