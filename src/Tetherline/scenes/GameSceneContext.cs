using System.Runtime.CompilerServices;
using Orvane;
using Orvane.Popup;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes;

/// <summary>
/// What the parts of "GameScene" share while it is being built: the scene, the content, the roots that
/// managers and interface layers hang from, and the handles one part makes and another wires. Reading a
/// required handle before its part has built it throws, naming it; the nullable ones are optional.
/// </summary>
public sealed class GameSceneContext
{
    public GameSceneContext(Scene scene, GameContent content)
    {
        Scene = scene;
        Content = content;
    }

    public Scene Scene { get; }
    public GameContent Content { get; }

    /// <summary>Parent of the scene-local managers.</summary>
    public GameObject Managers { get => Need(managers); set => managers = value; }
    /// <summary>The screen-space canvas of the game's interface.</summary>
    public Canvas Canvas { get => Need(canvas); set => canvas = value; }
    /// <summary>Layers of the canvas, back to front.</summary>
    public RectTransform HudLayer { get => Need(hudLayer); set => hudLayer = value; }
    public RectTransform ScreensLayer { get => Need(screensLayer); set => screensLayer = value; }
    public RectTransform PopupLayer { get => Need(popupLayer); set => popupLayer = value; }

    public ObjectPooler Pooler { get => Need(pooler); set => pooler = value; }
    public Camera Camera { get => Need(camera); set => camera = value; }
    public BackgroundHandler Background { get => Need(background); set => background = value; }
    public RoadCreator Road { get => Need(road); set => road = value; }
    public StartLine StartLine { get => Need(startLine); set => startLine = value; }
    public PerfectText PerfectText { get => Need(perfectText); set => perfectText = value; }
    public List<CarTemplates> CarTemplates { get => Need(carTemplates); set => carTemplates = value; }
    public BaseControlInput?[] Drivers { get => Need(drivers); set => drivers = value; }
    public Camera2DFollow CameraFollow { get => Need(cameraFollow); set => cameraFollow = value; }
    public Shake Shake { get => Need(shake); set => shake = value; }
    public Currency Currency { get => Need(currency); set => currency = value; }
    public EndGameScript EndGameScreen { get => Need(endGameScreen); set => endGameScreen = value; }
    public ContinuePanel ContinuePanel { get => Need(continuePanel); set => continuePanel = value; }
    public EndRaceScript EndRaceScreen { get => Need(endRaceScreen); set => endRaceScreen = value; }
    public LevelChangerUIHandler LevelChanger { get => Need(levelChanger); set => levelChanger = value; }
    public MissionsPopup MissionsPopupTemplate { get => Need(missionsPopup); set => missionsPopup = value; }
    public PopupRating RatingPopupTemplate { get => Need(ratingPopup); set => ratingPopup = value; }
    public PopupLoading LoadingPopupTemplate { get => Need(loadingPopup); set => loadingPopup = value; }
    /// <summary>The start screen's settings strip, which also opens the settings panel for the pause menu.</summary>
    public SettingsPanel SettingsStrip { get => Need(settingsStrip); set => settingsStrip = value; }
    /// <summary>The switched-off holder under which popup templates are parked.</summary>
    public GameObject PopupTemplates { get => Need(popupTemplates); set => popupTemplates = value; }

    /// <summary>The speed streaks of a level-up.</summary>
    public SpeedParticle SpeedParticle { get => Need(speedParticle); set => speedParticle = value; }
    /// <summary>The material rainbow-coloured objects share.</summary>
    public Material RainbowMaterial { get => Need(rainbowMaterial); set => rainbowMaterial = value; }

    private GameObject? managers;
    private SettingsPanel? settingsStrip;
    private Canvas? canvas;
    private RectTransform? hudLayer, screensLayer, popupLayer;
    private ObjectPooler? pooler;
    private Camera? camera;
    private BackgroundHandler? background;
    private RoadCreator? road;
    private StartLine? startLine;
    private PerfectText? perfectText;
    private List<CarTemplates>? carTemplates;
    private BaseControlInput?[]? drivers;
    private Camera2DFollow? cameraFollow;
    private Shake? shake;
    private Currency? currency;
    private EndGameScript? endGameScreen;
    private ContinuePanel? continuePanel;
    private EndRaceScript? endRaceScreen;
    private LevelChangerUIHandler? levelChanger;
    private MissionsPopup? missionsPopup;
    private PopupRating? ratingPopup;
    private PopupLoading? loadingPopup;
    private SpeedParticle? speedParticle;
    private Material? rainbowMaterial;
    private GameObject? popupTemplates;

    private static T Need<T>(T? value, [CallerMemberName] string name = "") where T : class =>
        value ?? throw new InvalidOperationException($"GameScene: '{name}' ({typeof(T).Name}) was needed before the part that builds it ran.");
}
