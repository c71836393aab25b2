using Tetherline.Platform.Core;
using Tetherline.Interface;
using Tetherline.Platform.Host;
using Tetherline.Platform.Text;
using Tetherline.Replay;
using Tetherline.Scenes;

namespace Tetherline.App;

/// <summary>Puts the game together for a host: fonts, scenes and the first scene to load.</summary>
public sealed class GameApp
{
    public const string FullscreenKey = PlayerSettings.FullscreenKey;

    private readonly CommandLineOptions options;

    public GameApp(CommandLineOptions options, ReplayLibrary? replays = null, RunReplay? playback = null, RunReplay? ghost = null)
    {
        this.options = options;
        this.replays = replays;
        this.playback = playback;
        this.ghost = ghost;
    }

    private readonly ReplayLibrary? replays;
    private readonly RunReplay? playback;
    private readonly RunReplay? ghost;

    /// <summary>The run's replays; made when the game starts.</summary>
    public ReplaySession? Replays { get; private set; }

    /// <summary>The computer player of --autoplay; made when the game starts.</summary>
    public AutoplayPilot? Pilot { get; private set; }

    /// <summary>What the run did; made when the game starts.</summary>
    public RunStats? Stats { get; private set; }

    public HostOptions HostOptions(Engine engine)
    {
        var prefs = engine.Preferences;
        var remembered = WindowPlace.Read(prefs);
        bool useRemembered = !options.SizeGiven && remembered is not null;
        return new HostOptions
        {
            Width = useRemembered ? remembered!.Value.Width : options.Width,
            Height = useRemembered ? remembered!.Value.Height : options.Height,
            Position = useRemembered ? remembered!.Value.Location : null,
            WindowClosing = bounds => WindowPlace.Write(prefs, bounds),
            Fullscreen = options.Fullscreen || (!options.SizeGiven && prefs.GetInt(FullscreenKey, 0) == 1),
            Title = "Tetherline",
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrame = options.ScreenshotFrame,
            FrameRate = options.FrameRate,
            StepsPerFrame = () => Replays.IsAlive() ? Replays.StepsPerFrame(options.Speed) : options.Speed,
            Startup = Start,
            // The loader loads the scenes in its first frame and they start in the second: the world is there to draw.
            FramesBesideWindow = 2,
            FullscreenChanged = on => prefs.SetInt(FullscreenKey, on ? 1 : 0),
        };
    }

    private void Start(Engine engine)
    {
        // Unseen, no text is ever drawn or measured for the eye.
        if (!engine.Unseen) LoadFonts(engine);
        engine.Startup.Mark("fonts");
        var content = GameContent.Load(engine, ContentPaths.Data, ContentPaths.Art);
        engine.Startup.Mark("data and art");
        content.Data.Texts.Switch(LanguageChoice.AtStart(engine.Preferences, options.Language, SystemLocale.Current()));
        content.DevelopmentKeys = options.Debug;
        ApplyMode(content);
        content.LeaderboardForRun = options.Leaderboard;
        content.AutoplayForRun = options.Autoplay;
        content.SponsorBreaksOn = true;
        SceneCatalogue.RegisterAll(engine.Scenes);
        engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        engine.Startup.Mark("loader scene");
        // Beside the loader, which stays for the whole run.
        var run = new GameObject("Run");
        Stats = run.AddComponent<RunStats>();
        if (options.Autoplay) Pilot = run.AddComponent<AutoplayPilot>();
        // After the pilot: the session wraps whichever driver the pilot put in.
        Replays = run.AddComponent<ReplaySession>();
        Replays.Configure(replays ?? new ReplayLibrary(null, engine.Log.Warning, null), options.Seed, playback, ghost);
    }

    // For this run only: the player's stored choice and unlocks stay as they were.
    private void ApplyMode(GameContent content)
    {
        // A playback plays the recorded game's mode, whatever is stored.
        var asked = playback is null ? options.Mode : playback.IsRace ? GameMode.Race : GameMode.Single;
        if (asked is not { } mode) return;
        content.ModeForRun = mode;
        if (mode == GameMode.Race) content.RaceModeUnlockedForRun = true;
    }

    /// <summary>Gives the interface and world text the game font; a font that cannot be read stops start-up.</summary>
    public static void LoadFonts(Engine engine)
    {
        var path = ContentPaths.Font;
        FontLibrary fonts;
        try { fonts = FontLibrary.Load(path); }
        catch (FileNotFoundException e)
        {
            throw new ContentLoadException($"the game font {path} is missing (tools/font/make-font builds it)", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or OverflowException)
        {
            throw new ContentLoadException($"the game font {path} could not be read ({e.Message})", e);
        }
        engine.UI.UseFonts(fonts);
        engine.Render.FontSource = fonts.GetFont;
    }
}
