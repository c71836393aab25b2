using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Services;
using Tetherline.Scenes;

namespace Tetherline.Tests.Scenes;

/// <summary>
/// The game as it starts: the loader scene, which adds the permanent scene and then "GameScene". Touches go
/// in through the engine's input like the mouse's; <see cref="Drive"/> holds and lets go at the road's guides.
/// </summary>
internal sealed class GameSceneHarness : IDisposable
{
    /// <summary>A point of the screen (pixels, bottom-left origin) with no interface under it on the start screen.</summary>
    public static readonly Vector2 OpenScreen = new(270f, 620f);

    public readonly TestEngine Test;
    private bool holding;

    /// <param name="sponsor">When given, the sponsor break is switched on with these settings before the game starts.</param>
    /// <param name="beforeLoad">Runs on the fresh engine before any scene is loaded (stored choices, say).</param>
    public GameSceneHarness(int seed = 1, bool tutorialSeen = true, SponsorBreakSettings? sponsor = null, IWallClock? wallClock = null, Action<Engine>? beforeLoad = null, bool raceOpen = false)
    {
        Test = new TestEngine(seed, wallClock: wallClock);
        SeedAnsweredStart(Test.Engine);
        beforeLoad?.Invoke(Test.Engine);
        if (sponsor is not null)
        {
            Sponsor.Enabled = true;
            Sponsor.Settings = sponsor;
        }
        var content = GameContent.Load(Test.Engine, GameData.DefaultFolder, null);
        content.RaceModeUnlockedForRun = raceOpen;
        SceneCatalogue.RegisterAll(Test.Engine.Scenes);
        Test.Engine.Scenes.LoadSceneNow(SceneCatalogue.Loader);
        Test.Step();
        if (tutorialSeen)
        {
            Data.IsTutorialShown = true;
            Tetherline.Game.TurnCoach.MarkLearnt();
        }
        Test.Step(2);
    }

    public Engine Engine => Test.Engine;

    /// <summary>
    /// What a returning player has stored, so a run reaches the start screen with no window in the way: the
    /// consent window answered ("AdsConsent" and "AnalyticsConsent" = 1) and the first daily reward claimed
    /// just now ("ClaimedDay" = 1, "DailyRewardTimestamp" = the engine's wall clock), so none is due today.
    /// </summary>
    public static void SeedAnsweredStart(Engine engine)
    {
        var prefs = engine.Preferences;
        prefs.SetInt("AdsConsent", 1);
        prefs.SetInt("AnalyticsConsent", 1);
        prefs.SetInt("ClaimedDay", 1);
        prefs.SetString("DailyRewardTimestamp", engine.WallClock.UtcNow.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
    public SponsorBreak Sponsor => GameServices.For(Test.Engine).Sponsor;
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game manager");
    public RacingManager Racing => RacingManager.Instance ?? throw new InvalidOperationException("no racing manager");
    public CarFactory Factory => CarFactory.Instance ?? throw new InvalidOperationException("no car factory");
    public CarUserDataManager Data => CarUserDataManager.Instance ?? throw new InvalidOperationException("no player data");
    public Car Player => Factory.PlayerCar ?? throw new InvalidOperationException("no player car");
    public StartMenu StartMenu => Game.startMenu ?? throw new InvalidOperationException("no start menu");

    public void Step(int frames = 1) => Test.Step(frames);

    public int StepUntil(Func<bool> condition, int maxFrames = 3600) => Test.StepUntil(condition, maxFrames);

    public void Press(Vector2 at) => Engine.Input.SetContact(InputSystem.MouseFinger, true, at);

    public void Lift(Vector2 at) => Engine.Input.SetContact(InputSystem.MouseFinger, false, at);

    /// <summary>A press of one frame and its release on the next.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Step();
        Lift(at);
        Step();
    }

    /// <summary>Taps the open screen and waits for the start fade to hand over to the drive.</summary>
    public void StartGame()
    {
        Tap(OpenScreen);
        StepUntil(() => Game.IsStarted, 120);
    }

    /// <summary>One frame of scripted play: hold from a turn's fling guide, let go at its release guide.</summary>
    public void Drive()
    {
        var car = Player;
        if (!holding && car.DetectAIFlingGuide()) holding = true;
        else if (holding && car.Swing.IsRotationStarted && car.DetectAIEarlyReleaseGuide()) holding = false;
        if (holding) Press(OpenScreen);
        else Lift(OpenScreen);
        Step();
    }

    public void LetGo()
    {
        holding = false;
        Lift(OpenScreen);
    }

    /// <summary>Where an interface element's centre is on the screen (pixels, bottom-left origin).</summary>
    public static Vector2 ScreenCentre(Tetherline.Platform.UI.RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>Every body's position and rotation, bit for bit, folded into one number.</summary>
    public ulong BodyHash()
    {
        var bodies = new List<Rigidbody2D>();
        Engine.Scenes.FindObjectsOfType(bodies);
        ulong hash = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            if (!body.gameObject.activeInHierarchy) continue;
            var p = body.transform.position;
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.X));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.Y));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(body.transform.rotation));
        }
        return hash;
    }

    private static ulong Mix(ulong hash, uint value) => (hash ^ value) * 1099511628211UL;

    private readonly List<IDisposable> kept = new();

    /// <summary>Keeps <paramref name="thing"/> (a folder, a file writer) until the harness is done with, then disposes of it.</summary>
    public T Keep<T>(T thing) where T : IDisposable
    {
        kept.Add(thing);
        return thing;
    }

    public void Dispose()
    {
        Test.Dispose();
        for (int i = kept.Count - 1; i >= 0; i--) kept[i].Dispose();
    }
}
