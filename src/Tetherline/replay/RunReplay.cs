namespace Tetherline.Replay;

/// <summary>
/// One recorded game: what it was played on (version, mode, road seed, the stored values that shape play)
/// and what the player did (the frames the rope was pressed and let go, the decisions that change play),
/// with state hashes to check a playback against and the player's path for a ghost. Frames count from the
/// game scene's first frame and only while the game runs, never while it is paused.
/// </summary>
public sealed class RunReplay
{
    public RunReplay() { }

    /// <summary>A replay to record into, with room for a long game so recording never allocates in play.</summary>
    public static RunReplay ForRecording(int maxFrames) => new(maxFrames);

    /// <summary>
    /// A replay to record into that takes <paramref name="room"/>, the lists a finished or abandoned recording
    /// gave up, emptied (or makes its own when there is none of this size): a game start then does not make
    /// half a megabyte of room again.
    /// </summary>
    public static RunReplay ForRecording(int maxFrames, RecordingRoom? room)
    {
        if (room is null || room.MaxFrames != maxFrames) return new RunReplay(maxFrames);
        var rec = new RunReplay();
        room.RopeChanges.Clear(); room.Decisions.Clear(); room.Checkpoints.Clear(); room.Path.Clear();
        rec.RopeChanges = room.RopeChanges;
        rec.Decisions = room.Decisions;
        rec.Checkpoints = room.Checkpoints;
        rec.Path = room.Path;
        return rec;
    }

    /// <summary>
    /// Gives this recording lists of just its own length, with the same contents, and hands back the roomy
    /// ones it was recorded into for the next recording. Whoever holds this replay sees the same replay.
    /// </summary>
    public RecordingRoom GiveUpRoom(int maxFrames)
    {
        var room = new RecordingRoom(maxFrames, RopeChanges, Decisions, Checkpoints, Path);
        RopeChanges = new List<int>(RopeChanges);
        Decisions = new List<ReplayDecision>(Decisions);
        Checkpoints = new List<uint>(Checkpoints);
        Path = new List<PathSample>(Path);
        return room;
    }

    /// <summary>
    /// The game a playback of <paramref name="played"/> plays, to be filled as it goes: the same road, settings
    /// and hand, with room for its own checkpoints and path up to the recorded end.
    /// </summary>
    public static RunReplay ForPlaybackOf(RunReplay played)
    {
        var own = new RunReplay(played.EndFrame)
        {
            Version = played.Version,
            IsRace = played.IsRace,
            Seed = played.Seed,
            StartFrame = played.StartFrame,
            StartedAt = played.StartedAt,
        };
        own.Settings.AddRange(played.Settings);
        own.RopeChanges.AddRange(played.RopeChanges);
        own.Decisions.AddRange(played.Decisions);
        return own;
    }

    private RunReplay(int maxFrames)
    {
        RopeChanges = new List<int>(MaxRopeChanges);
        Checkpoints = new List<uint>(maxFrames / CheckpointEvery + 1);
        Path = new List<PathSample>(maxFrames / PathEvery + 1);
        Decisions = new List<ReplayDecision>(MaxDecisions);
    }

    /// <summary>Room a recording has for rope changes and decisions; a game that needs more is not kept.</summary>
    public const int MaxRopeChanges = 4096;
    public const int MaxDecisions = 1024;

    /// <summary>A state hash is kept every this many frames, so a playback that drifts says where.</summary>
    public const int CheckpointEvery = 10;
    /// <summary>The ghost's path keeps one sample every this many frames from the start press on.</summary>
    public const int PathEvery = 3;

    public string Version { get; set; } = GameVersion.Current;
    public bool IsRace { get; set; }
    public int Seed { get; set; }
    public List<ReplaySetting> Settings { get; } = new();
    /// <summary>How the game began: through the start screen, or at once after a retry.</summary>
    public RunStart Start { get; set; } = RunStart.StartScreen;
    /// <summary>The fingerprint of the shipped data the game was played on (<see cref="GameDataHash"/>).</summary>
    public string DataHash { get; set; } = GameDataHash.Current;
    /// <summary>Whether a remote configuration was read for the game (without one, every value is the local fallback).</summary>
    public bool RemoteConfigRead { get; set; }
    /// <summary>The remote-config values in force that shape play (<see cref="PlayRemoteValues"/>).</summary>
    public List<ReplayRemoteValue> RemoteValues { get; } = new();
    /// <summary>The frame the start screen was left; -1 when the game never started.</summary>
    public int StartFrame { get; set; } = -1;
    /// <summary>The last frame recorded: the state hash <see cref="FinalHash"/> is taken there.</summary>
    public int EndFrame { get; set; }
    public int Score { get; set; }
    /// <summary>The calendar time the game began (UTC ticks): a playback's clock reads it, so daily roads and rewards are the recorded day's.</summary>
    public long StartedAt { get; set; }
    public uint FinalHash { get; set; }
    /// <summary>Frames at which the rope changed: pressed at the first, let go at the second, and so on.</summary>
    public List<int> RopeChanges { get; private set; } = new();
    public List<ReplayDecision> Decisions { get; private set; } = new();
    /// <summary>The state hash after CheckpointEvery, 2 × CheckpointEvery, ... frames of play (paused frames not counted).</summary>
    public List<uint> Checkpoints { get; private set; } = new();
    /// <summary>The player's car from the start press on, one sample every <see cref="PathEvery"/> frames of play.</summary>
    public List<PathSample> Path { get; private set; } = new();

    public string RoadCode => Tetherline.Replay.RoadCode.Of(Seed);

    /// <summary>Whether the rope was held on <paramref name="frame"/>.</summary>
    public bool RopeHeldAt(int frame)
    {
        // Changes are in order: the count of changes at or before the frame says the state.
        int lo = 0, hi = RopeChanges.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (RopeChanges[mid] <= frame) lo = mid + 1; else hi = mid;
        }
        return (lo & 1) == 1;
    }
}

/// <summary>A stored value that shapes play, as it was when the game began.</summary>
public readonly record struct ReplaySetting(string Key, Tetherline.Platform.Storage.PreferenceValue Value);

/// <summary>A choice of the player's that changes play, and the frame it took effect.</summary>
public readonly record struct ReplayDecision(int Frame, RunDecision Kind);

public enum RunDecision : byte
{
    ContinueTaken = 1,
    ContinueDeclined = 2,
    /// <summary>The game was held still from this frame on (the pause menu, the window's focus, a break).</summary>
    Paused = 3,
    Resumed = 4,
    /// <summary>The race lobby began to wait (a popup over the start screen): no opponent is swapped meanwhile.</summary>
    LobbyWaits = 5,
    /// <summary>The race lobby went on swapping opponents now and then.</summary>
    LobbyGoesOn = 6,
}

/// <summary>The lists a recording was made in, sized for a game of <see cref="MaxFrames"/>, for the next recording.</summary>
public sealed record RecordingRoom(int MaxFrames, List<int> RopeChanges, List<ReplayDecision> Decisions, List<uint> Checkpoints, List<PathSample> Path);

/// <summary>Where the player's car was and where it faced (degrees).</summary>
public readonly record struct PathSample(float X, float Y, float Heading);
