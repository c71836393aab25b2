using Tetherline.Platform.Input;
using Tetherline.Platform.Storage;
using Tetherline.Records;
using Tetherline.Replay;
using Tetherline.Platform.Host;

namespace Tetherline.Leaderboard.Tests;

/// <summary>
/// Real games to submit: single play driven by a scripted hand (the autoplay pilot's choices, a frame late)
/// until a few turns are scored, then let go into the next wall. Recorded once per kind and shared.
/// </summary>
public static class RecordedGames
{
    public static readonly DateTime Day = new(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);

    private static readonly Lazy<byte[]> single = new(() => Record(Day, daily: false, savedScore: null));
    private static readonly Lazy<byte[]> daily = new(() => Record(Day, daily: true, savedScore: null));
    private static readonly Lazy<byte[]> shorter = new(() => Record(Day, daily: false, savedScore: null, turns: 2));
    private static readonly Lazy<byte[]> fromSavedScore = new(() => Record(Day, daily: false, savedScore: 5000));
    private static readonly object Gate = new();

    public static byte[] Single => Locked(single);
    public static byte[] Daily => Locked(daily);
    /// <summary>A single-play game with fewer turns scored.</summary>
    public static byte[] Shorter => Locked(shorter);
    /// <summary>A game begun with a stored starting score, as a hand-edited prefs.json gives one.</summary>
    public static byte[] FromSavedScore => Locked(fromSavedScore);

    // One engine at a time on this thread's recording: the game's engine is current per thread, and tests run in parallel.
    private static byte[] Locked(Lazy<byte[]> game) { lock (Gate) return (byte[])game.Value.Clone(); }

    public static RunReplay Read(byte[] file) => ReplayFile.TryRead(file, out var error) ?? throw new InvalidOperationException(error);

    public static byte[] Record(DateTime at, bool daily, int? savedScore, int turns = 6)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt(CarUserDataManager.TutorialShownKey, 1);
        prefs.SetInt("AdsConsent", 1);
        prefs.SetInt("AnalyticsConsent", 1);
        prefs.SetInt("ClaimedDay", 1);
        prefs.SetString("DailyRewardTimestamp", at.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (daily) prefs.SetInt(DailyRoad.ModeKey, 1);
        if (savedScore is { } s) prefs.SetInt(CarUserDataManager.SavedScoreKey, s);
        using var engine = new Engine(new EngineOptions
        {
            Seed = 77,
            EchoLog = false,
            SilentAudio = true,
            Layers = GameLayers.Tables,
            FontPath = ContentPaths.Font,
            WallClock = new ManualWallClock(at),
            Preferences = prefs,
        });
        // The game as its program puts it together, so the recording is one the game itself could make.
        var app = new GameApp(CommandLineOptions.Parse(new[] { "--headless", "--seed", "11" }, out _)!);
        var host = new HeadlessHost(engine, app.HostOptions(engine));
        host.Start();
        var session = app.Replays!;
        RunReplay? kept = null;
        session.GameFinished += (r, _) => kept ??= r;
        var hand = new Microsoft.Xna.Framework.Vector2(270f, 620f);
        var pilot = new AutoplayDriver();
        int baseline = -1;
        for (int frame = 0; frame < 60 * 300 && kept is null; frame++)
        {
            var game = GameManager.Instance;
            var car = CarFactory.Instance?.PlayerCar;
            bool down;
            if (!game || !game!.IsStarted) down = game && frame % 30 < 2;
            else
            {
                if (baseline < 0) baseline = game.Score;
                down = car.IsAlive() && game.Score < baseline + turns && pilot.Drive(car);
            }
            engine.Input.SetContact(InputSystem.MouseFinger, down, hand);
            host.RunFrames(1);
        }
        return ReplayFile.Write(kept ?? throw new InvalidOperationException("no game ended"));
    }
}
