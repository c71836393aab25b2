using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Scenes;

namespace Tetherline.App;

/// <summary>
/// Plays by itself (--autoplay): every game scene's player gets the computer driver, the start screen is
/// left after a short pause, a continue offer is declined as soon as it can be (or taken, when told to, and its
/// sponsor break watched to the reward and closed), bonus buttons are left alone,
/// and retry is pressed a moment after the game-over screen is done. Windows are answered as a careful player
/// would: the consent window is declined, a due daily reward is claimed.
/// </summary>
public sealed class AutoplayPilot : MonoBehaviour
{
    public const float StartPause = 0.6f;
    public const float RetryPause = 1.2f;
    /// <summary>How long the pilot looks at a window before answering it.</summary>
    public const float WindowPause = 0.6f;
    /// <summary>An end screen still waiting after this long (an offer nobody takes) is left by retry too.</summary>
    public const float StuckEndScreen = 20f;

    private Action<Scene>? onSceneLoaded;
    private Action<GameManager, GameResult>? onGameOver;
    // The game whose end was told; its retry is the pilot's next move.
    private GameManager? over;
    private enum Phase { Playing, OnStartScreen, GameOver, StuckOnEndScreen }

    private float waited;
    private Phase phase;
    private GameManager? game;
    private ContinuePanel? continueTaken, askedOffer;

    /// <summary>The player's driver of each game; the computer's own when unset (a tool may play worse, as a person does).</summary>
    public Func<BaseControlInput>? MakeDriver { get; set; }

    /// <summary>Asked once per continue offer whether to take it (a sponsor break, then the car drives on); unset, every offer is declined.</summary>
    public Func<bool>? TakeContinue { get; set; }

    protected override void Awake()
    {
        engine.Scenes.sceneLoaded += onSceneLoaded ??= OnSceneLoaded;
        GameManager.GameOver += onGameOver ??= OnGameOver;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null) engine.Scenes.sceneLoaded -= onSceneLoaded;
        if (onGameOver is not null) GameManager.GameOver -= onGameOver;
    }

    private void OnGameOver(GameManager game, GameResult result) => over = game;

    // The scene is built and awake but not started: the factory has not made the player's car yet.
    // The first-game tutorial waits for a human's touch, so a computer-driven run counts it as seen.
    private void OnSceneLoaded(Scene scene)
    {
        if (scene.name != GameScene.Name) return;
        var data = CarUserDataManager.Instance;
        if (data.IsAlive()) data.IsTutorialShown = true;
        Tetherline.Game.TurnCoach.MarkLearnt();
        var factory = CarFactory.Instance;
        if (factory.IsAlive() && factory.drivers.Length > (int)DriverTypes.Player)
            factory.drivers[(int)DriverTypes.Player] = MakeDriver?.Invoke() ?? new AutoplayDriver();
    }

    protected override void Update()
    {
        // Under a break (or any other hold) the pilot waits like a player would, and takes its moment again after.
        if (engine.Pause.IsPaused)
        {
            // A sponsor break it asked for (a continue taken) is watched to its reward, then closed.
            var sponsor = Tetherline.Services.Desktop.GameServices.For(engine).Sponsor;
            if (!sponsor.IsRewardEarned) waited = 0f;
            else if (Waited(WindowPause)) sponsor.Close();
            return;
        }
        if (AnswerWindows()) return;
        game = GameManager.Instance;
        var now = game.IsAlive() && !GameManager.IsLoadingNewPage ? PhaseOf(game) : Phase.Playing;
        if (now != phase)
        {
            phase = now;
            waited = 0f;
        }
        if (game.IsAlive() && DeclineContinue(game)) return;
        switch (phase)
        {
            case Phase.OnStartScreen:
                if (Waited(StartPause) && game!.startMenu.IsAlive()) game.startMenu.Hide();
                break;
            case Phase.GameOver:
                if (Waited(RetryPause)) GameManager.RestartGame();
                break;
            case Phase.StuckOnEndScreen:
                if (Waited(StuckEndScreen)) GameManager.RestartGame();
                break;
        }
    }

    /// <summary>True while a window waits for an answer, which the pilot gives after a short pause.</summary>
    private bool AnswerWindows()
    {
        var window = WaitingWindows.Top;
        if (window is null) return false;
        if (window.IsReadyForAnswer && Waited(WindowPause)) window.AnswerCarefully();
        return true;
    }

    private bool DeclineContinue(GameManager g)
    {
        var panel = g.continuePanel;
        if (!panel.IsAlive() || !panel.gameObject.activeInHierarchy) return false;
        if (continueTaken == panel) return true;
        if (askedOffer != panel)
        {
            askedOffer = panel;
            if (TakeContinue?.Invoke() ?? false)
            {
                continueTaken = panel;
                panel.ContinueButtonPressed();
                return true;
            }
        }
        if (!panel.noThanksButton.IsAlive() || !panel.noThanksButton.interactable) return false;
        panel.NoThanksButtonPressed();
        return true;
    }

    private Phase PhaseOf(GameManager g)
    {
        if (!g.IsStarted && !g.IsStartAnimationPlaying) return Phase.OnStartScreen;
        if (over == g) return Phase.GameOver;
        // A wrecked car that stays wrecked (a continue revives it) means an end screen waits for something.
        var player = CarFactory.Instance?.PlayerCar;
        bool carDriving = player.IsAlive() && !player.IsDeath;
        return g.IsStarted && !carDriving ? Phase.StuckOnEndScreen : Phase.Playing;
    }

    private bool Waited(float seconds)
    {
        waited += Time.unscaledDeltaTime;
        if (waited < seconds) return false;
        waited = 0f;
        return true;
    }
}
