using System.Collections;
using System.Globalization;
using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Replay;

/// <summary>
/// One game's replay, made or followed: counts the game's frames, notes the start press, the rope, the
/// decisions and the pauses, takes the state hash every few frames of play and the player's path; in a
/// playback it presses start, drives the rope, takes the continue and holds the pauses on the recorded
/// frames, and compares every hash as it goes.
/// </summary>
public sealed class RunRecorder : MonoSingleton<RunRecorder>
{
    /// <summary>Half an hour of play; a longer game is played on but not kept.</summary>
    public const int MaxFrames = 30 * 60 * 60;
    /// <summary>More than a continue offer (and a break watched for it) can keep a recorded game from its end.</summary>
    public const int FramesAfterEnd = 2 * 60 * 60;
    /// <summary>The reason a playback holds the game still where the recorded game was paused.</summary>
    public const string PauseReason = "replay";

    private ReplaySession? session;
    private RunReplay? recording;
    private RunReplay? playback;
    private RunReplay? playedBack;
    private int origin;
    private int playFrames;
    private int startPlayFrame = -1;
    private int lastRope = -1;
    private bool lastPaused;
    private bool done;
    private bool reproducible = true;
    private int nextDecision;
    private int nextPause;
    private Action<GameManager, GameResult>? onGameOver;
    // Told by the game's end; the recording closes at the end of that frame, its state complete.
    private bool ended;

    /// <summary>
    /// Frames of this game so far. A pause the recorded game had is a stretch of frames like any other (it
    /// is played back as a pause); a watcher's own pause in a playback is not counted.
    /// </summary>
    public int Frame => engine.Clock.frameCount - origin;
    /// <summary>Frames of this game in which it was not held still.</summary>
    public int PlayFrame => playFrames;
    /// <summary>The frame this game left its start screen, -1 before.</summary>
    public int GameStartFrame => (recording ?? playback)?.StartFrame ?? -1;
    /// <summary><see cref="PlayFrame"/> when this game left its start screen, -1 before.</summary>
    public int GameStartPlayFrame => startPlayFrame;
    public bool IsPlayingBack => playback is not null;
    /// <summary>The replay being made (null in a playback or without a session).</summary>
    public RunReplay? Recording => recording;
    /// <summary>
    /// In a playback, the game as this copy played it: the recorded hand with this copy's own checkpoints,
    /// path, score and end state, as far as it got. Null while recording.
    /// </summary>
    public RunReplay? PlayedBack => playedBack;
    /// <summary>The frame a playback's state first differed from the recording's, -1 while it matches.</summary>
    public int DivergedAt { get; private set; } = -1;
    /// <summary>Whether a playback's game had been told over (<see cref="GameManager.GameOver"/>) by the frame it ended.</summary>
    public bool EndedOnGameOver { get; private set; }

    // A playback frame held still by the watcher (focus, a menu), not by the recording.
    private bool WatcherPaused => playback is not null && engine.FramePaused && !engine.Pause.IsHeldBy(PauseReason);

    /// <summary>The frame whose rope a driver follows: in a frame the watcher holds still, the last one played.</summary>
    public int DriveFrame => WatcherPaused ? Frame - 1 : Frame;

    protected override void Awake() => origin = engine.Clock.frameCount;

    /// <summary>Starts recording, or following the session's playback, once the scene is built and awake.</summary>
    public void Begin(ReplaySession owner)
    {
        // Every scene's arrival asks; a game begins once.
        if (session is not null) return;
        session = owner;
        var game = GameManager.Instance;
        if (game.IsAlive())
        {
            game.ContinueGate = () => !IsPlayingBack && owner.ContinueAllowed;
            game.ContinueDecided += taken => NoteDecision(taken ? RunDecision.ContinueTaken : RunDecision.ContinueDeclined);
        }
        var factory = CarFactory.Instance;
        int player = (int)DriverTypes.Player;
        GameManager.GameOver += onGameOver ??= OnGameOver;
        if (owner.Playback is { } replay)
        {
            playback = replay;
            playedBack = RunReplay.ForPlaybackOf(replay);
            // Only the recorded game is shown, and leaving its end screen closes the playback.
            var popups = Orvane.Popup.PopupManager.Instance;
            if (popups.IsAlive()) popups.ShowsNothing = true;
            GameManager.EndRunOnLeaving();
            var input = InputManager.Instance;
            // Touches on the window must not press start or hold the rope in someone else's game.
            if (input.IsAlive()) input.TouchOverride = static _ => true;
            if (factory.IsAlive() && factory.drivers.Length > player) factory.drivers[player] = new PlaybackDriver(replay, this);
            StartCoroutine(PlaybackRoutine());
        }
        else
        {
            var rec = RunReplay.ForRecording(MaxFrames, owner.TakeRoom());
            rec.Seed = owner.GameSeed;
            rec.IsRace = RacingManager.Instance?.IsMultiplayer ?? false;
            rec.StartedAt = engine.WallClock.UtcNow.Ticks;
            PlaySettings.Capture(engine.Preferences, rec.Settings);
            rec.Start = game.IsAlive() && game.StartsAtOnce ? RunStart.AtOnce : RunStart.StartScreen;
            PlayRemoteValues.Capture(Tetherline.Services.Desktop.GameServices.For(engine).RemoteConfig, rec);
            var data = CarUserDataManager.Instance;
            // The first game's tutorial waits on the screen itself, not the rope: that game is not kept.
            reproducible = !data.IsAlive() || data.IsTutorialShown;
            recording = rec;
            if (factory.IsAlive() && factory.drivers.Length > player && factory.drivers[player] is { } own)
                factory.drivers[player] = new RecordingDriver(own, this);
        }
        if (factory.IsAlive()) FollowLobby(factory);
        if (factory.IsAlive() && factory.PlayerCar.IsAlive() && factory.drivers.Length > player && factory.drivers[player] is { } d)
            factory.PlayerCar.Driver = d.Copy();
    }

    private void OnGameOver(GameManager game, GameResult result)
    {
        if (game == GameManager.Instance) ended = true;
    }

    protected override void OnDestroy()
    {
        if (onGameOver is not null) GameManager.GameOver -= onGameOver;
        // A game left before its end (a retry, home) gives its room to the next recording too.
        if (recording is not null && !done && session.IsAlive()) session.KeepRoom(recording.GiveUpRoom(MaxFrames));
        base.OnDestroy();
    }

    private bool lobbyWaited;

    // Whether the race lobby waits is decided by what is open over the start screen, which a playback does
    // not show: the recording notes each change as the factory saw it, and the playback answers from it.
    private void FollowLobby(CarFactory factory)
    {
        if (playback is { } replay)
        {
            factory.LobbyWaits = () =>
            {
                int f = Frame;
                bool waits = false;
                var decisions = replay.Decisions;
                for (int i = 0; i < decisions.Count && decisions[i].Frame <= f; i++)
                {
                    if (decisions[i].Kind == RunDecision.LobbyWaits) waits = true;
                    else if (decisions[i].Kind == RunDecision.LobbyGoesOn) waits = false;
                }
                return waits;
            };
            return;
        }
        var own = factory.LobbyWaits;
        factory.LobbyWaits = () =>
        {
            bool waits = own();
            if (waits != lobbyWaited)
            {
                lobbyWaited = waits;
                NoteDecision(waits ? RunDecision.LobbyWaits : RunDecision.LobbyGoesOn);
            }
            return waits;
        };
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
        if (recording.Decisions.Count < recording.Decisions.Capacity) recording.Decisions.Add(new ReplayDecision(Frame, kind));
        else reproducible = false;
    }

    protected override void LateUpdate()
    {
        if (session is null || done) return;
        if (WatcherPaused)
        {
            // The watcher's own pause: as if the frame never happened.
            origin++;
            return;
        }
        int f = Frame;
        var game = GameManager.Instance;
        bool paused = engine.FramePaused;
        if (!paused) playFrames++;
        if (startPlayFrame < 0 && game.IsAlive() && (game.IsStartAnimationPlaying || game.IsStarted)) startPlayFrame = playFrames;
        if (recording is not null) Record(f, paused, game);
        else if (playback is not null) Check(f, paused);
    }

    private void Record(int f, bool paused, GameManager? game)
    {
        var rec = recording!;
        if (f > MaxFrames) reproducible = false;
        if (paused != lastPaused)
        {
            lastPaused = paused;
            NoteDecision(paused ? RunDecision.Paused : RunDecision.Resumed);
        }
        if (rec.StartFrame < 0 && startPlayFrame >= 0) rec.StartFrame = f;
        if (!paused)
        {
            if (playFrames % RunReplay.CheckpointEvery == 0 && rec.Checkpoints.Count < rec.Checkpoints.Capacity) rec.Checkpoints.Add(Hash());
            if (startPlayFrame >= 0 && (playFrames - startPlayFrame) % RunReplay.PathEvery == 0) SamplePath(rec);
        }
        if (!ended || !game.IsAlive()) return;
        done = true;
        rec.EndFrame = f;
        rec.Score = game.Score;
        rec.FinalHash = Hash();
        // The replay goes on in lists of its own length; the roomy ones serve the next game's recording.
        session!.KeepRoom(rec.GiveUpRoom(MaxFrames));
        session.Finished(rec, kept: reproducible);
    }

    private void SamplePath(RunReplay rec)
    {
        var car = CarFactory.Instance?.PlayerCar;
        if (!car.IsAlive() || rec.Path.Count == rec.Path.Capacity) return;
        var t = car.transform;
        var p = t.position;
        rec.Path.Add(new PathSample(p.X, p.Y, t.rotation));
    }

    private void Check(int f, bool paused)
    {
        var replay = playback!;
        var own = playedBack!;
        if (!paused)
        {
            if (playFrames % RunReplay.CheckpointEvery == 0)
            {
                uint hash = Hash();
                if (own.Checkpoints.Count < own.Checkpoints.Capacity) own.Checkpoints.Add(hash);
                int i = playFrames / RunReplay.CheckpointEvery - 1;
                if (i < replay.Checkpoints.Count && hash != replay.Checkpoints[i])
                {
                    Diverged(f);
                    return;
                }
            }
            if (startPlayFrame >= 0 && (playFrames - startPlayFrame) % RunReplay.PathEvery == 0) SamplePath(own);
        }
        if (f >= replay.EndFrame)
        {
            done = true;
            engine.Pause.Release(PauseReason);
            uint final = Hash();
            Ended(own, f, final);
            if (final != replay.FinalHash) { Diverged(f); return; }
            session!.PlaybackFinished(true, -1, "replay ok");
            return;
        }
        // A recording ends on the frame its game does. A playback offers no continue, so its game may end
        // sooner by the time the recorded player spent on the offer; a file that claims far more frames
        // after the end would only keep an end screen running to its last frame.
        var game = GameManager.Instance;
        if (ended && replay.EndFrame - f > FramesAfterEnd)
        {
            Diverged(f);
            return;
        }
        HoldPausesFor(f + 1);
    }

    private void Ended(RunReplay own, int f, uint finalHash)
    {
        own.EndFrame = f;
        var game = GameManager.Instance;
        own.Score = game.IsAlive() ? game.Score : 0;
        own.FinalHash = finalHash;
        EndedOnGameOver = ended;
    }

    /// <summary>Frames the playback has held the game still so far in the recorded pause it is in; 0 outside one.</summary>
    public int RecordedPauseFrames { get; private set; }

    // A frame's pause is decided as it begins, so the recorded pause is held (or let go) the frame before.
    private void HoldPausesFor(int frame)
    {
        var decisions = playback!.Decisions;
        RecordedPauseFrames = engine.Pause.IsHeldBy(PauseReason) ? RecordedPauseFrames + 1 : 0;
        while (nextPause < decisions.Count && decisions[nextPause].Frame <= frame)
        {
            var d = decisions[nextPause++];
            if (d.Kind == RunDecision.Paused) engine.Pause.Hold(PauseReason, silenceSounds: true);
            else if (d.Kind == RunDecision.Resumed) engine.Pause.Release(PauseReason);
        }
    }

    private void Diverged(int f)
    {
        done = true;
        DivergedAt = f;
        if (playedBack!.EndFrame == 0) Ended(playedBack, f, Hash());
        engine.Pause.Release(PauseReason);
        session!.PlaybackFinished(false, f, string.Create(CultureInfo.InvariantCulture,
            $"replay diverged at frame {f} (its state still matched {RunReplay.CheckpointEvery} frames of play before)"));
    }

    // Start and the continue are taken in the routines' phase of the frame, as the game's own screens take them.
    private IEnumerator PlaybackRoutine()
    {
        var replay = playback!;
        while (!done)
        {
            if (!WatcherPaused)
            {
                int f = Frame;
                var game = GameManager.Instance;
                if (f == replay.StartFrame && game.IsAlive() && game.startMenu.IsAlive()) game.startMenu.Hide();
                while (nextDecision < replay.Decisions.Count && replay.Decisions[nextDecision].Frame <= f)
                {
                    var decision = replay.Decisions[nextDecision++];
                    if (decision.Kind == RunDecision.ContinueTaken && game.IsAlive()) TakeContinue(game);
                }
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
