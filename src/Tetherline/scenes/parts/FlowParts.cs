using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;
using Tetherline.Scenes.Flow;

namespace Tetherline.Scenes.Parts;

/// <summary>Game flow: managers, camera, canvas and its layers (foundation); start screen, tutorial, race coordinator (game).</summary>
public static class FlowParts
{
    /// <summary>Reference resolution of the game's interface (portrait).</summary>
    public static readonly Vector2 ReferenceResolution = Ui.ReferenceResolution;

    public static void BuildFoundation(GameSceneContext ctx)
    {
        ctx.Managers = new GameObject("Managers");
        var pooler = new GameObject("ObjectPooler", ctx.Managers.transform).AddComponent<ObjectPooler>();
        ctx.Pooler = pooler;
        new GameObject("InputManager", ctx.Managers.transform).AddComponent<InputManager>();

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = ctx.Content.Settings.NormalCamSize;
        cam.transform.position = new Vector3(0, 0, -10);
        // Never less road than a 9:16 window shows: taller windows see more height, wider ones more width.
        cam.AddComponent<RatioFitter>().Method = RatioFitter.AdjustMethod.Scale;
        ctx.Camera = camera;

        var canvasGo = new GameObject("Canvas");
        ctx.Canvas = Ui.ScreenCanvas(canvasGo);
        FirstFrameCurtain.Hang(canvasGo);
        ctx.HudLayer = Layer(canvasGo, "Hud");
        ctx.ScreensLayer = Layer(canvasGo, "Screens");
        ctx.PopupLayer = Layer(canvasGo, "Popups");
    }

    /// <summary>The game's own managers and screens, wired to what the other parts left in the context.</summary>
    public static void BuildGame(GameSceneContext ctx)
    {
        var managers = ctx.Managers.transform;
        var game = new GameObject("GameManager", managers).AddComponent<GameManager>();
        var factory = new GameObject("CarFactory", managers).AddComponent<CarFactory>();
        var racing = new GameObject("RacingManager", managers).AddComponent<RacingManager>();
        racing.roadCreator = ctx.Road;
        racing.levelUIHandler = ctx.LevelChanger;
        racing.perfectText = ctx.PerfectText;

        WireFactory(ctx, factory);

        game.cameraZoom = racing.levelUIHandler;
        game.shake = ctx.Shake;
        game.endGamePanel = ctx.EndGameScreen;
        game.continuePanel = ctx.ContinuePanel;
        game.continuePanel.loadingPopupTemplate = ctx.LoadingPopupTemplate;
        game.rateUsPopupTemplate = ctx.RatingPopupTemplate;
        game.CurrencyPanel = ctx.Currency;
        game.rainbowMaterial = ctx.RainbowMaterial;
        game.endRacePanel = ctx.EndRaceScreen = RaceScreensBuilder.BuildEndScreen(ctx);
        game.tutorial = TutorialBuilder.Build(ctx);
        game.startMenu = StartScreenBuilder.Build(ctx);
        game.resumeCountdownText = BuildCountdown(ctx);
        RestartHintBuilder.Build(ctx.HudLayer);
        ScoreLabelBuilder.Build(ctx.HudLayer);
        new GameObject("PointerVisibility", managers).AddComponent<PointerVisibility>();
        // Over every popup; the notice last, so it shows over the menus too.
        var settings = ctx.SettingsStrip;
        PauseMenuBuilder.Build(ctx.PopupLayer.transform, () => settings.OpenSettingsPopup(instantly: true));
        LinkNoticeBuilder.Build(ctx.PopupLayer);
    }

    private static void WireFactory(GameSceneContext ctx, CarFactory factory)
    {
        factory.carsParent = new GameObject("Cars").transform;
        // The cars and the tyre marks they leave on the road, so laying a mark never grows the child list.
        factory.carsParent.ReserveChildren(CarParts.WheelTrailsPooled + 16);
        factory.carTemplates = ctx.CarTemplates;
        factory.drivers = ctx.Drivers;
        factory.camera2DFollow = ctx.CameraFollow;
        factory.carStartingPoint = new GameObject("CarStartingPoint").transform;
        factory.racingBar = RaceScreensBuilder.BuildRacingBar(ctx);
        factory.loadingTemplate = ctx.LoadingPopupTemplate;
        factory.currencyPanel = ctx.Currency.gameObject;
        factory.fallbackCatalogue = ctx.Content.Cars;
    }

    private static Text BuildCountdown(GameSceneContext ctx)
    {
        var text = Ui.Label(Ui.Box(ctx.ScreensLayer.transform, "ResumeCountdown", new Vector2(0.5f, 0.55f), Vector2.Zero, Ui.Line(260)), "3", 260, Color.White);
        text.gameObject.SetActive(false);
        return text;
    }

    private static RectTransform Layer(GameObject canvas, string name)
    {
        var rt = RectTransform.Of(new GameObject(name, canvas.transform));
        rt.Stretch();
        return rt;
    }
}
