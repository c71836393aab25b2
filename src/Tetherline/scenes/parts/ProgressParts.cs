using Tetherline.Interface;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Progress.Build;
using Tetherline.Rewards.Build;

namespace Tetherline.Scenes.Parts;

/// <summary>Player data (permanent); the gem counter, the game-over screen with its continue offer, the level changer and the gem pools (game).</summary>
public static class ProgressParts
{
    /// <summary>A fresh install starts with no gems, which also lets the store pick up balances older installs kept as integers.</summary>
    public const double DefaultCurrency = 0;
    public const float DefaultHighscore = 0f;
    public const int PointPerLevel = 10;

    public static void BuildPermanent(Tetherline.App.GameContent content)
    {
        var holder = new GameObject("UserData");
        var store = holder.AddComponent<CarUserDataManager>();
        store.DefaultCurrency = DefaultCurrency;
        store.DefaultHighscore = DefaultHighscore;
        store.PointPerLevel = PointPerLevel;
        store.carDetails = content.Cars;
    }

    public static void BuildGame(GameSceneContext ctx)
    {
        KaltoBuilder.RegisterPools(ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler));

        // Gems fly to the counter from end screens and popups, so it sits above their backdrops, on a layer of
        // its own after the popups; the flying gems cross everything, so theirs is the canvas's last child.
        var counterLayer = Ui.Fill(ctx.Canvas.transform, "Counter");
        var flightLayer = Ui.Fill(ctx.Canvas.transform, "KaltoFlow");
        var currency = CurrencyPanelBuilder.Build(counterLayer, flightLayer);
        ctx.Shared[nameof(Currency)] = currency;
        ctx.Shared[nameof(KaltoFlowHandler)] = currency.kaltoFlow!;

        var endScreen = EndGameScreenBuilder.Build(ctx.ScreensLayer);
        ctx.Shared[nameof(EndGameScript)] = endScreen;
        // Drawn over the game-over screen, whose captions stay visible while the countdown runs.
        var continuePanel = ContinuePanelBuilder.Build(ctx.ScreensLayer);
        endScreen.continuePanel = continuePanel;
        ctx.Shared[nameof(ContinuePanel)] = continuePanel;
        ctx.Shared[nameof(LevelChangerUIHandler)] = BuildLevelChanger(ctx);
    }

    private static LevelChangerUIHandler BuildLevelChanger(GameSceneContext ctx)
    {
        var camera = ctx.Get<Camera>(SharedKeys.Camera);
        var background = ctx.Find<BackgroundHandler>(nameof(BackgroundHandler));
        if (background is null)
        {
            background = camera.gameObject.AddComponent<BackgroundHandler>();
            ctx.Shared[nameof(BackgroundHandler)] = background;
        }
        var changer = new GameObject("LevelChanger", ctx.Managers.transform).AddComponent<LevelChangerUIHandler>();
        changer.currentCamera = camera;
        changer.camBackground = background;
        changer.speedParticle = ctx.Find<SpeedParticle>(nameof(SpeedParticle));
        return changer;
    }
}
