using Tetherline.Platform.Core;

namespace Tetherline.Replay;

/// <summary>
/// Replays across one run of the game: picks each game's road seed (so one seed is one whole game, every
/// stream included), records every game or plays one back, finds the ghost for a road, keeps finished games
/// in replays/, and says how a playback ended. Lives beside the loader.
/// </summary>
public sealed class ReplaySession : MonoBehaviour
{
    private static readonly EngineValue<ReplaySession> current = new();

    private RandomSource? gameSeeds;
    private int? firstSeed;
    private int? requestedSeed;
    private bool firstGame = true;
    private Action<Scene>? onSceneLoaded;

    /// <summary>The run's session, when the game was started with one.</summary>
    [AliveOrNull]
    public static ReplaySession? Current => current.Value is { } session && session.IsAlive() ? session : null;

    public ReplayLibrary? Library { get; private set; }
    /// <summary>The game being played back, for --replay; null while recording.</summary>
    public RunReplay? Playback { get; private set; }
    /// <summary>A ghost given on the command line (--ghost); its road is the first game's.</summary>
    public RunReplay? GivenGhost { get; private set; }

    public int GameSeed { get; private set; }
    /// <summary>Whether this game's road was asked for (a seed, a road code, a ghost's road) rather than drawn.</summary>
    public bool ChosenRoad { get; private set; }
    /// <summary>The ghost of this game; null when it has none.</summary>
    public RunReplay? Ghost { get; private set; }

    /// <summary>Set when a playback has reached its end: null while it runs.</summary>
    public bool? PlaybackMatched { get; private set; }
    public string PlaybackVerdict { get; private set; } = "";
    /// <summary>Told the verdict line once a playback ends.</summary>
    public Action<string>? PlaybackEnded { get; set; }
    /// <summary>
    /// Told each finished game (seed, mode, score, frames, decisions) and whether its replay was kept: the one
    /// place where a finished game is reported, for whatever counts games.
    /// </summary>
    public event Action<RunReplay, bool>? GameFinished;

    public void Configure(ReplayLibrary library, int? seed, RunReplay? playback, RunReplay? ghost)
    {
        Library = library;
        firstSeed = seed;
        Playback = playback;
        GivenGhost = ghost;
        gameSeeds = new RandomSource(RandomStreams.StreamSeed(engine.Streams.Seed, int.MaxValue));
        if (playback is not null) Tetherline.Services.Desktop.GameServices.For(engine).UseRemoteConfig(PlayRemoteValues.ConfigOf(playback));
    }

    /// <summary>
    /// The next game plays the road of <paramref name="seed"/> (a typed road code, a daily road); with
    /// <paramref name="withoutContinue"/> it offers no continue, so its scores compare honestly.
    /// </summary>
    public void PlayRoadNext(int seed, bool withoutContinue = false, RunReplay? ghost = null)
    {
        requestedSeed = seed;
        requestedWithoutContinue = withoutContinue;
        requestedGhost = ghost;
    }

    private bool requestedWithoutContinue;

    /// <summary>The road the next game was asked to drive (a playback's, a typed road code's, a ghost's), if any.</summary>
    public int? AskedRoadSeed => Playback?.Seed ?? requestedSeed;
    // A ghost fetched for the road asked for (the online board's "race this ghost").
    private RunReplay? requestedGhost;

    /// <summary>Whether this game may offer the continue: not in a playback, not on a road asked for without it.</summary>
    public bool ContinueAllowed { get; private set; } = true;

    protected override void Awake()
    {
        current.Value = this;
        engine.Scenes.sceneLoaded += onSceneLoaded ??= OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (current.For(engine) == this) current.Set(engine, null);
        watching?.Dispose();
        watching = null;
        if (onSceneLoaded is not null) engine.Scenes.sceneLoaded -= onSceneLoaded;
    }

    /// <summary>
    /// Called as a game scene starts to be built: decides its road seed and starts every random stream
    /// again from it, so the game is the same whatever games came before it.
    /// </summary>
    public void BeginGame(bool isRace)
    {
        int seed;
        bool withoutContinue = false;
        RunReplay? askedGhost = null;
        if (Playback is not null)
        {
            seed = Playback.Seed;
            ChosenRoad = true;
            // The recorded game began at once after a retry or through the start screen: so does its playback.
            GameManager.StartNextRound(atOnce: Playback.Start == RunStart.AtOnce);
        }
        else if (requestedSeed is { } asked)
        {
            seed = asked;
            withoutContinue = requestedWithoutContinue;
            askedGhost = requestedGhost;
            requestedSeed = null;
            requestedWithoutContinue = false;
            requestedGhost = null;
            ChosenRoad = true;
        }
        else if (!isRace && Tetherline.Records.DailyRoad.IsOn) { seed = Tetherline.Records.DailyRoad.SeedOf(Tetherline.Records.DailyRoad.Today); ChosenRoad = true; }
        else if (firstGame && GivenGhost is not null) { seed = GivenGhost.Seed; ChosenRoad = true; }
        else if (firstGame && firstSeed is { } given) { seed = given; ChosenRoad = true; }
        else { seed = (int)(gameSeeds ??= new RandomSource(engine.Streams.Seed)).NextULong(); ChosenRoad = false; }
        firstGame = false;
        GameSeed = seed;
        ContinueAllowed = Playback is null && !withoutContinue;
        engine.Streams.Reseed(seed);
        Ghost = null;
        if (Playback is null && ChosenRoad)
            Ghost = askedGhost is { } a && a.Seed == seed && a.IsRace == isRace ? a
                : GivenGhost is { } g && g.Seed == seed && g.IsRace == isRace ? g : Library?.BestOn(seed, isRace);
    }

    // After the game scene is built and awake, and after the autoplay pilot has put in its driver.
    private void OnSceneLoaded(Scene scene)
    {
        _ = scene;
        var recorder = RunRecorder.Instance;
        if (recorder.IsAlive()) recorder.Begin(this);
    }

    // The room the last recording gave up, for the next game's (the recorder lives one scene, the session all of them).
    private RecordingRoom? spareRoom;

    /// <summary>The room a recording gave up, taken once.</summary>
    internal RecordingRoom? TakeRoom()
    {
        var room = spareRoom;
        spareRoom = null;
        return room;
    }

    internal void KeepRoom(RecordingRoom room) => spareRoom = room;

    /// <summary>A game has ended: kept in replays/ unless it could not be replayed (the tutorial's, one past the length limit).</summary>
    public void Finished(RunReplay replay, bool kept)
    {
        if (kept) Library?.Keep(replay, ChosenRoad);
        GameFinished?.Invoke(replay, kept);
    }

    /// <summary>
    /// Steps per real sixtieth of a second: a playback hurries through the start screen the player lingered on
    /// and through a long pause of the recorded game (its frames are all played and checked, only sooner).
    /// </summary>
    public int StepsPerFrame(int speed)
    {
        if (Playback is null || PlaybackMatched is not null) return speed;
        var recorder = RunRecorder.Instance;
        if (!recorder.IsAlive()) return speed;
        if (recorder.Frame < Playback.StartFrame - LeadIn) return FastForward;
        return recorder.RecordedPauseFrames > PauseShownFrames ? FastForward : speed;
    }

    /// <summary>The playback slows to its speed this many frames before the start press, so the press is seen.</summary>
    public const int LeadIn = 45;
    public const int FastForward = 8;
    /// <summary>A recorded pause is watched at its speed this long (a second), then hurried through.</summary>
    public const int PauseShownFrames = 60;

    private System.Diagnostics.Process? watching;

    /// <summary>A window watching a replay was opened; when it closes, this game's window takes the focus back.</summary>
    public void Watching(System.Diagnostics.Process process)
    {
        watching?.Dispose();
        watching = process;
    }

    protected override void Update()
    {
        if (watching is null || !watching.HasExited) return;
        watching.Dispose();
        watching = null;
        engine.RequestFocus();
    }

    /// <summary>Where a playback that went another way first differed from its recording; -1 otherwise.</summary>
    public int PlaybackDivergedAt { get; private set; } = -1;

    public void PlaybackFinished(bool matched, int divergedAt, string verdict)
    {
        if (PlaybackMatched is not null) return;
        PlaybackMatched = matched;
        PlaybackDivergedAt = divergedAt;
        PlaybackVerdict = verdict;
        PlaybackEnded?.Invoke(verdict);
    }
}
