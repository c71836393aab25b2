using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;
using Tetherline.Rewards.Build;

namespace Tetherline.Tests.Progress;

/// <summary>
/// A small game screen for the progress interface: a canvas at the game's reference resolution, the gem
/// pools, the progress store, the gem counter with its flight layer, and the game-over screen.
/// </summary>
public sealed class ProgressStage : IDisposable
{
    private const string SceneName = "ProgressStage";
    private readonly TestEngine run;

    public ProgressStage(float highScore = 0f, double balance = 0)
    {
        run = new TestEngine();
        // The screens read the game's settings (the bonus button's play amount among them).
        Tetherline.Shared.GameContent.Load(run.Engine, GameData.DefaultFolder, null);
        Engine.Scenes.Register(SceneName, _ => Build());
        Engine.Scenes.LoadSceneNow(SceneName);
        Data.highScore = highScore;
        Data.Currency = balance;
        run.Step(); // Start: the pool fills, the counter syncs
    }

    public Engine Engine => run.Engine;
    public CarUserDataManager Data { get; private set; } = null!;
    public Currency Currency { get; private set; } = null!;
    public KaltoFlowHandler Flow => Currency.kaltoFlow!;
    public EndGameScript EndScreen { get; private set; } = null!;
    /// <summary>A point in the middle of the screen where payouts start.</summary>
    public Transform Source { get; private set; } = null!;

    public float Now => Engine.Clock.time;

    public void Step(int frames = 1) => run.Step(frames);

    public int StepUntil(Func<bool> condition, int maxFrames = 600) => run.StepUntil(condition, maxFrames);

    private void Build()
    {
        Data = new GameObject("UserData").AddComponent<CarUserDataManager>();
        var pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        KaltoBuilder.RegisterPools(pooler);

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        var hud = Ui.Fill(canvasGo.transform, "Hud");
        var screens = Ui.Fill(canvasGo.transform, "Screens");
        var flight = Ui.Fill(canvasGo.transform, "KaltoFlow");
        Source = Ui.Box(screens.transform, "Source", new Vector2(0.5f), Vector2.Zero, new Vector2(100)).transform;

        Currency = CurrencyPanelBuilder.Build(hud, flight);
        EndScreen = EndGameScreenBuilder.Build(screens);
    }

    public void Dispose() => run.Dispose();
}
