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
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static void BuildFoundation(GameSceneContext ctx)
    {
        ctx.Managers = new GameObject("Managers");
        var pooler = new GameObject("ObjectPooler", ctx.Managers.transform).AddComponent<ObjectPooler>();
        ctx.Shared[SharedKeys.ObjectPooler] = pooler;
        ctx.Shared[SharedKeys.InputManager] = new GameObject("InputManager", ctx.Managers.transform).AddComponent<InputManager>();

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = ctx.Content.Settings.NormalCamSize;
        cam.transform.position = new Vector3(0, 0, -10);
        ctx.Shared[SharedKeys.Camera] = camera;

        var canvasGo = new GameObject("Canvas");
        ctx.Canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        RectTransform.Of(canvasGo);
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
        ctx.Shared[nameof(GameManager)] = game;
        ctx.Shared[nameof(CarFactory)] = factory;
        ctx.Shared[nameof(RacingManager)] = racing;

        racing.roadCreator = ctx.Find<RoadCreator>(nameof(RoadCreator));
        racing.levelUIHandler = ctx.Find<LevelChangerUIHandler>(nameof(LevelChangerUIHandler));
        racing.perfectText = ctx.Find<PerfectText>(nameof(PerfectText));

        WireFactory(ctx, factory);

        game.cameraZoom = racing.levelUIHandler;
        game.shake = ctx.Find<Shake>(nameof(Shake));
        game.endGamePanel = ctx.Find<EndGameScript>(nameof(EndGameScript));
        game.continuePanel = ctx.Find<ContinuePanel>(nameof(ContinuePanel));
        if (game.continuePanel is not null) game.continuePanel.loadingPopupTemplate = ctx.Find<PopupLoading>(nameof(PopupLoading));
        game.rateUsPopupTemplate = ctx.Find<PopupRating>(nameof(PopupRating));
        game.CurrencyPanel = ctx.Find<Currency>(nameof(Currency));
        game.rainbowMaterial = ctx.Find<Material>(SharedKeys.RainbowMaterial);
        game.endRacePanel = RaceScreensBuilder.BuildEndScreen(ctx);
        game.tutorial = TutorialBuilder.Build(ctx);
        game.startMenu = StartScreenBuilder.Build(ctx);
        game.resumeCountdownText = BuildCountdown(ctx);
        ctx.Shared[nameof(TapToRestart)] = RestartHintBuilder.Build(ctx.HudLayer);
        // Last, so it lies over every popup.
        ctx.Shared[nameof(LinkNotice)] = LinkNoticeBuilder.Build(ctx.PopupLayer);
    }

    private static void WireFactory(GameSceneContext ctx, CarFactory factory)
    {
        factory.carsParent = new GameObject("Cars").transform;
        // The cars and the tyre marks they leave on the road, so laying a mark never grows the child list.
        factory.carsParent.ReserveChildren(CarParts.WheelTrailsPooled + 16);
        factory.carTemplates = ctx.Find<List<CarTemplates>>(nameof(CarTemplates)) ?? new List<CarTemplates>();
        factory.drivers = ctx.Find<BaseControlInput?[]>(nameof(BaseControlInput)) ?? Array.Empty<BaseControlInput?>();
        factory.camera2DFollow = ctx.Find<Camera2DFollow>(nameof(Camera2DFollow));
        factory.carStartingPoint = ctx.Find<Transform>(SharedKeys.CarStartingPoint) ?? new GameObject("CarStartingPoint").transform;
        factory.racingBar = RaceScreensBuilder.BuildRacingBar(ctx);
        factory.loadingTemplate = ctx.Find<PopupLoading>(nameof(PopupLoading));
        var currency = ctx.Find<Currency>(nameof(Currency));
        factory.currencyPanel = currency.IsAlive() ? currency.gameObject : null;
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
