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

    public static void BuildPermanent(Tetherline.Shared.GameContent content)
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
        KaltoBuilder.RegisterPools(ctx.Pooler);

        // Gems fly to the counter from end screens and popups, so it sits above their backdrops, on a layer of
        // its own after the popups; the flying gems cross everything, so theirs is the canvas's last child.
        var counterLayer = Ui.Fill(ctx.Canvas.transform, "Counter");
        var flightLayer = Ui.Fill(ctx.Canvas.transform, "KaltoFlow");
        ctx.Currency = CurrencyPanelBuilder.Build(counterLayer, flightLayer);

        var endScreen = EndGameScreenBuilder.Build(ctx.ScreensLayer);
        ctx.EndGameScreen = endScreen;
        // Drawn over the game-over screen, whose captions stay visible while the countdown runs.
        var continuePanel = ContinuePanelBuilder.Build(ctx.ScreensLayer);
        endScreen.continuePanel = continuePanel;
        ctx.ContinuePanel = continuePanel;
        ctx.LevelChanger = BuildLevelChanger(ctx);
    }

    private static LevelChangerUIHandler BuildLevelChanger(GameSceneContext ctx)
    {
        var changer = new GameObject("LevelChanger", ctx.Managers.transform).AddComponent<LevelChangerUIHandler>();
        changer.currentCamera = ctx.Camera;
        changer.camBackground = ctx.Background;
        changer.speedParticle = ctx.SpeedParticle = SpeedStreaksBuilder.Build(ctx.Camera.transform);
        return changer;
    }
}
