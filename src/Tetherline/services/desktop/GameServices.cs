using Tetherline.Platform.Core;
using Tetherline.Platform.Services;

namespace Tetherline.Services.Desktop;

/// <summary>
/// The desktop stand-ins of the phone services, bound to one engine: the local analytics log and the remote
/// configuration file in the game's data folder, and the game pad's rumble. Made on first use per engine, so
/// engines running side by side or one after another keep their own.
/// </summary>
public sealed class GameServices
{
    private static readonly EngineLocal<GameServices> perEngine = new(static engine => new GameServices(engine));

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private RemoteConfigFile? remoteConfig;
    private SponsorBreak? sponsor;

    private GameServices(Engine engine)
    {
        Engine = engine;
        DataDirectory = engine.Preferences.Directory;
        Analytics = new AnalyticsLog(DataDirectory, () => ConsentRecord.AllowsRecording(engine.Preferences), engine.Log.Warning, clock: () => engine.WallClock.UtcNow);
        Rumble = new RumblePlayer(new GamePadRumbleDevice(engine.Log.Warning));
    }

    public Engine Engine { get; }
    /// <summary>The game's data folder (where the preference store lives); null for an in-memory store.</summary>
    public string? DataDirectory { get; }
    public AnalyticsLog Analytics { get; private set; }
    public RumblePlayer Rumble { get; private set; }

    /// <summary>
    /// The rewarded-advert network: the local sponsor break, on when the run's content says so (the game
    /// does; tests and the bench switch it on only where they mean to), timed by this engine's unscaled clock.
    /// </summary>
    public SponsorBreak Sponsor
    {
        // Read every frame: the break is made in a method of its own, since a lambda's captured engine would
        // otherwise be allocated on every read.
        get => sponsor ?? MakeSponsor();
    }

    private SponsorBreak MakeSponsor()
    {
        var engine = Engine;
        // Nobody watches a break in a window in the background, or in an app put away.
        sponsor = new SponsorBreak(engine.Clock, engine.Random.Seed, () => !engine.HasFocus || engine.Pause.IsHeldBy(PauseOwner.Focus))
        {
            Enabled = Tetherline.Shared.GameContent.IsLoaded && Tetherline.Shared.GameContent.Current.SponsorBreaksOn,
        };
        sponsor.SetListener(new SponsorNotices());
        sponsor.Settings = SponsorBreakSettings.From(RemoteConfig, Engine.Log.Warning);
        return sponsor;
    }

    /// <summary>The values of remote-config.json, read once on first use (or those a playback put in place).</summary>
    public RemoteConfigFile RemoteConfig => remoteConfig ??= RemoteConfigFile.Load(DataDirectory, Engine.Log.Warning);

    // A playback's configuration is the recorded game's, whatever the watcher's folder holds or later reads.
    private bool pinned;

    /// <summary>For a playback: <paramref name="config"/> stays in force in place of the data folder's file.</summary>
    public void UseRemoteConfig(RemoteConfigFile config)
    {
        remoteConfig = config;
        pinned = true;
        if (sponsor is not null) sponsor.Settings = SponsorBreakSettings.From(RemoteConfig, Engine.Log.Warning);
    }

    public static GameServices Current => For(Engine.Current);

    public static GameServices For(Engine engine) => perEngine.For(engine);

    /// <summary>Reads remote-config.json again (a new run of the game would).</summary>
    public void ReloadRemoteConfig()
    {
        if (!pinned) remoteConfig = null;
        reported.Clear();
        if (sponsor is not null) sponsor.Settings = SponsorBreakSettings.From(RemoteConfig, Engine.Log.Warning);
    }

    /// <summary>For tests: a rumble device other than the real game pad.</summary>
    public void UseRumbleDevice(IRumbleDevice device) => Rumble = new RumblePlayer(device);

    /// <summary>For tests: a log with its own size limit or clock.</summary>
    public void UseAnalyticsLog(AnalyticsLog log) => Analytics = log;

    /// <summary>Writes a warning the first time <paramref name="topic"/> comes up, so lookups made every game say it once.</summary>
    public void WarnOnce(string topic, string message)
    {
        if (reported.Add(topic)) Engine.Log.Warning(message);
    }
}
