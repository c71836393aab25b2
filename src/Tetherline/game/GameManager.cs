using Tetherline.App;
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.Rating;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;

/// <summary>Scene-local hub of one game: flags, score and difficulty, end-of-game flows and the gem facade.</summary>
public class GameManager : MonoSingleton<GameManager>, IRewardsRound, IRaceRound, IMenuRound
{
    public const string GameCountKey = "GameCountKey";
    /// <summary>The scene one game is played in (built by the scenes folder's GameScene), loaded again on every retry.</summary>
    public const string SceneName = "GameScene";
    public const string HSVAAdjustProperty = "_HSVAAdjust";
    public const float EndZoom = 10f;
    public const float ResumeZoom = 8.5f;
    public const float DeathShakeDuration = 0.2f;
    public const int AdminCurrency = 100000000;
    /// <summary>The rainbow look's colour cycle with reduced motion: a slow drift instead of a flicker.</summary>
    public const float CalmColourCycle = 0.2f;

    public LevelChangerUIHandler? cameraZoom;
    public Shake? shake;
    public EndGameScript? endGamePanel;
    public EndRaceScript? endRacePanel;
    public Tutorial? tutorial;
    public ContinuePanel? continuePanel;
    public Text? resumeCountdownText;
    public StartMenu? startMenu;
    public PopupRating? rateUsPopupTemplate;
    public Material? rainbowMaterial;
    /// <summary>The tuning asset loaded at start-up.</summary>
    public GameSettings GameSettings => GameContent.Current.Settings;
    public Currency? CurrencyPanel;
    Currency? IRewardsRound.CurrencyPanel => CurrencyPanel;
    Material? IMenuRound.rainbowMaterial => rainbowMaterial;
    /// <summary>The store page handed to the review prompt.</summary>
    public string storeLink = "";

    /// <summary>The race ranking frozen when the race ends.</summary>
    public List<Car> FinalRaceResults = new();

    public int score;
    public float globalDifficulty;
    public int difficultyScoreCounter;

    /// <summary>Seconds driven in this game, counted only while the stored play time is below the target.</summary>
    public float drivingSeconds;
    private bool isCountingDrivingTime;

    private readonly List<Action> offersAfterRound = new();
    private static readonly EngineLocal<RunFlow> flow = new(static () => new RunFlow());

    /// <summary>What one run hands from a game scene to the next: it outlives each scene's manager.</summary>
    private sealed class RunFlow
    {
        // The retry that reloads the scene outlives the manager that started it.
        public bool IsLoadingNewPage;
        // A retry asks the next scene to start its round at once, without the start screen's wait.
        public bool StartNextRoundAtOnce;
        // When the retry was pressed, to say how long the way back to driving took.
        public DateTime? RetryPressedAt;
        // The advert SDK is initialised by the first game of a run.
        public bool AdsInitialised;
        // A run that shows one recorded game ends when that game's screens are left.
        public bool LeavingEndsRun;
        public Action<GameManager, GameResult>? GameOver;
    }

    /// <summary>
    /// Told once for every game of the run, at the one moment it ends: when <see cref="EndGame"/> is called,
    /// after the end screen's sequence (any continue behind it; in a race, after the race's end froze the
    /// ranking and its result screen came up). The replay recorder, the statistics, the run summary and the
    /// autoplay pilot learn of a game's end here and nowhere else.
    /// </summary>
    public static event Action<GameManager, GameResult>? GameOver
    {
        add => flow.Current.GameOver += value;
        remove { if (Engine.HasCurrent) flow.Current.GameOver -= value; }
    }

    // Frozen by the race's end, told with the game's end.
    private bool raceCompleted;
    private int racePlace;

    private static readonly string[] CountdownTexts = { "3", "2", "1" };

    // Scene-local: found lazily by Instance, never registered at creation. Read here, before any part of the
    // scene starts, so every part can ask whether its round starts at once.
    protected override void Awake()
    {
        var run = flow.Current;
        StartsAtOnce = run.StartNextRoundAtOnce;
        run.StartNextRoundAtOnce = false;
    }

    public Tutorial? Tutorial => tutorial;
    public bool IsStartAnimationPlaying { get; set; }
    public bool IsStarted { get; set; }
    public bool IsFinished { get; set; }
    public bool IsGameOver { get; set; }
    public bool IsContinueUsed { get; set; }
    public static bool IsLoadingNewPage => flow.Current.IsLoadingNewPage;

    /// <summary>This scene was loaded by a retry: its round starts at once, and nothing opens over it until it ends.</summary>
    public bool StartsAtOnce { get; private set; }

    /// <summary>The best score before this round, so the end screen can tell a new best.</summary>
    public float BestBeforeRound { get; private set; }

    /// <summary>Whether this round's score beats every earlier one.</summary>
    public bool IsNewBest
    {
        get
        {
            var user = CarUserDataManager.Instance;
            return score > BestBeforeRound && (!user.IsAlive() || score > user.DefaultHighscore);
        }
    }

    public int Score
    {
        get => score;
        set
        {
            difficultyScoreCounter += value - score;
            score = value;
            globalDifficulty = DifficultyFor(difficultyScoreCounter);
        }
    }

    /// <summary>0 up to 6 points gained in this game, rising linearly to 1 at 65.</summary>
    public static float DifficultyFor(float pointsGained) => MathHelper.Clamp((pointsGained - 6f) / 59f, 0f, 1f);

    public float GlobalDifficulty => globalDifficulty;

    public int GameCount
    {
        get => PlayerPrefs.GetInt(GameCountKey, 0);
        set => PlayerPrefs.SetInt(GameCountKey, value);
    }

    protected override void Start()
    {
        var run = flow.For(engine);
        if (!run.AdsInitialised)
        {
            run.AdsInitialised = true;
            AdsManager.Instance?.InitializeSdk();
        }
        StartCoroutine(RainbowRoutine());
        run.IsLoadingNewPage = false;
        IsStartAnimationPlaying = IsStarted = IsFinished = IsGameOver = IsContinueUsed = false;

        var user = CarUserDataManager.Instance;
        // Saturates: after int.MaxValue plays the count stays there rather than turning negative.
        if (user.IsAlive() && user.PlayCounter < int.MaxValue) user.PlayCounter += 1;
        score = 0;
        difficultyScoreCounter = 0;
        globalDifficulty = 0f;
        drivingSeconds = 0f;
        isCountingDrivingTime = user.IsAlive() && user.GameplayTime < GameSettings.PlayerTargetSeconds;
        BestBeforeRound = user.IsAlive() ? user.highScore : 0f;

        ReviewManager.ReviewPopupWaitCount = GameSettings.PlayCountToShowReview;
        // The start is counted now; a prompt it makes due opens on the start screen (StartScreenReviewPrompt),
        // never over a round or an end screen.
        ReviewManager.CountStart();
        if (GameSettings.IsAdmin) Wallet.SetValuePermanent(AdminCurrency);
    }

    /// <summary>
    /// Runs what a scene load offers the player (a prompt, a popup) now on the start screen, or, when the round
    /// started at once, when the round is over: nothing opens over a running round.
    /// </summary>
    public void OfferWhenIdle(Action offer)
    {
        if (StartsAtOnce && !IsGameOver) offersAfterRound.Add(offer);
        else offer();
    }

    protected override void Update()
    {
        if (isCountingDrivingTime && IsStarted && !IsFinished) drivingSeconds += Time.deltaTime;
    }

    public void StartGame()
    {
        bool race = RacingManager.Instance?.IsMultiplayer ?? false;
        GameAnalyticsSdk.AddProgressionEvent(GAProgressionStatus.Start, race ? "race" : "game");
        GameCenterManager.Instance?.GameStarting(race);
        RacingManager.Instance?.StartRace();
        CarFactory.Instance?.OnGameStart();
        IsStartAnimationPlaying = false;
        IsStarted = true;
        var run = flow.For(engine);
        if (run.RetryPressedAt is { } pressed)
        {
            run.RetryPressedAt = null;
            Debug.Log($"retry: driving again {(engine.WallClock.UtcNow - pressed).TotalMilliseconds:0} ms after the press");
        }
    }

    public void CompleteEndGame(bool isNewHighscore)
    {
        _ = isNewHighscore;
        GameAnalyticsSdk.AddProgressionEvent(GAProgressionStatus.Complete, "game", score);
        KaltoHapticManager.Haptic(HapticTypes.Failure, false);
        GameCenterManager.Instance?.PostScoreOnLeaderBoard(score);

        IsFinished = true;
        if (cameraZoom.IsAlive()) cameraZoom.AnimateToZoom(EndZoom);
        if (shake.IsAlive()) shake.shakeDuration = DeathShakeDuration;

        var racing = RacingManager.Instance;
        var player = CarFactory.Instance?.PlayerCar;
        if (racing.IsAlive() && player.IsAlive()) racing.PerfectFail(player);

        bool withContinue = WillOfferContinue();
        if (withContinue) IsContinueUsed = true;

        var user = CarUserDataManager.Instance;
        if (endGamePanel.IsAlive())
        {
            endGamePanel.gameObject.SetActive(true);
            int best = BestShown?.Invoke() ?? (user.IsAlive() ? (int)user.highScore : 0);
            endGamePanel.StartCoroutine(endGamePanel.ShowEndRoutine(score, best, withContinue, IsNewBest));
        }
        if (user.IsAlive()) user.SavedScore = 0;
    }

    /// <summary>
    /// Once per game, from the minimum score on, never in a race. Whether an advert is ready does not matter:
    /// the panel waits for one to load when it is pressed.
    /// </summary>
    public bool WillOfferContinue() =>
        !IsContinueUsed
        && score >= GameAnalyticsManager.GetMinScoreForSecondChanceButton()
        && !(RacingManager.Instance?.IsMultiplayer ?? false)
        && ContinueAllowed
        && (ContinueGate?.Invoke() ?? true);

    /// <summary>False for a game that offers no continue at all (the daily road, whose bests must compare honestly).</summary>
    public bool ContinueAllowed { get; set; } = true;

    /// <summary>When set, a continue is offered only while it says yes (a replay's playback, a road asked for without it).</summary>
    public Func<bool>? ContinueGate { get; set; }

    /// <summary>Raised when the player takes the continue (true, as the car revives) or lets it go (false).</summary>
    public event Action<bool>? ContinueDecided;

    /// <summary>The continue offer ended without the player taking it.</summary>
    public void DeclineContinue() => ContinueDecided?.Invoke(false);

    /// <summary>The best the game-over screen shows, when this game's mode keeps a best of its own; else the high score.</summary>
    public Func<int>? BestShown { get; set; }


    public void EndRace(bool isCompleted)
    {
        var factory = CarFactory.Instance;
        var player = factory.IsAlive() ? factory.PlayerCar : null;
        int place = (player.IsAlive() ? player.CurrentRank : 0) + 1;
        if (isCompleted) MissionsManager.Instance?.EventReport(MissionsType.MultiplayerCompleteRace, place);
        GameAnalyticsSdk.AddProgressionEvent(isCompleted ? GAProgressionStatus.Complete : GAProgressionStatus.Fail, "race", place);
        KaltoHapticManager.Haptic(isCompleted ? HapticTypes.Success : HapticTypes.Failure, false);

        IsFinished = true;
        if (cameraZoom.IsAlive()) cameraZoom.AnimateToZoom(EndZoom);
        if (!isCompleted && shake.IsAlive()) shake.shakeDuration = DeathShakeDuration;

        FinalRaceResults = factory.IsAlive() ? new List<Car>(factory.GetCurrentRanking()) : new List<Car>();
        raceCompleted = isCompleted;
        racePlace = place;
        if (factory.IsAlive() && factory.racingBar.IsAlive()) factory.racingBar.HideRacingPanel();
        if (CurrencyPanel.IsAlive()) CurrencyPanel.gameObject.SetActive(true);

        if (endRacePanel.IsAlive())
        {
            endRacePanel.gameObject.SetActive(true);
            endRacePanel.StartCoroutine(endRacePanel.EndRaceRoutine(isCompleted));
        }
        // Without a result screen to finish its sequence, the race is over now.
        else EndGame();
    }

    public void EndGame()
    {
        // A game ends once: a second call (a screen's routine run again) counts nothing twice.
        if (IsGameOver) return;
        var missions = MissionsManager.Instance;
        if (!(RacingManager.Instance?.AnyPerfectSuccess ?? false) && missions.IsAlive()) missions.EventReport(MissionsType.ReachScoreWOPerfects, score);
        if (missions.IsAlive()) missions.CheckMissionCompleted();
        GameCount += 1;
        StoreDrivingTime();
        IsGameOver = true;
        bool race = RacingManager.Instance?.IsMultiplayer ?? false;
        flow.For(engine).GameOver?.Invoke(this, new GameResult(race, score, race && raceCompleted, race ? racePlace : 0));
        for (int i = 0; i < offersAfterRound.Count; i++) offersAfterRound[i]();
        offersAfterRound.Clear();
    }

    public void ResumeGame()
    {
        ContinueDecided?.Invoke(true);
        var player = CarFactory.Instance?.PlayerCar;
        var racing = RacingManager.Instance;
        if (player.IsAlive() && racing.IsAlive() && player.LastEnteredRoad.IsAlive())
            player.ReviveCar(racing.GetNextStraightRoad(player.LastEnteredRoad));
        StartCoroutine(ResumeCountdownRoutine());
        if (cameraZoom.IsAlive()) cameraZoom.AnimateToZoom(ResumeZoom);
    }

    private IEnumerator ResumeCountdownRoutine()
    {
        var text = resumeCountdownText;
        if (text.IsAlive()) text.gameObject.SetActive(true);
        for (int i = 0; i < CountdownTexts.Length; i++)
        {
            if (text.IsAlive()) text.text = CountdownTexts[i];
            yield return new WaitForSeconds(1f);
        }
        if (text.IsAlive()) text.gameObject.SetActive(false);
        var player = CarFactory.Instance?.PlayerCar;
        if (player.IsAlive()) player.IsDeath = false;
    }

    /// <summary>For a run that watches one recorded game: retry, home and Escape on its end screens end the run (close its window).</summary>
    public static void EndRunOnLeaving() => flow.Current.LeavingEndsRun = true;

    /// <summary>Says how the next game scene's round begins: at once, as after a retry, or through the start screen.</summary>
    public static void StartNextRound(bool atOnce) => flow.Current.StartNextRoundAtOnce = atOnce;

    /// <summary>Retry: a fresh scene whose round starts at once.</summary>
    public static void RestartGame() => Reload(startAtOnce: true);

    /// <summary>Back to the start screen: a fresh scene that waits for the player.</summary>
    public static void GoHome() => Reload(startAtOnce: false);

    private static void Reload(bool startAtOnce)
    {
        var run = flow.Current;
        if (run.LeavingEndsRun)
        {
            Engine.Current.Quit();
            return;
        }
        if (run.IsLoadingNewPage) return;
        run.StartNextRoundAtOnce = startAtOnce;
        run.RetryPressedAt = startAtOnce ? Engine.Current.WallClock.UtcNow : null;
        CarFactory.Instance?.ClearCars();
        run.IsLoadingNewPage = true;
        var user = CarUserDataManager.Instance;
        if (user.IsAlive() && user.isNewUser) user.InitialGameCount++;
        var loader = CarLoadingManager.Instance;
        if (loader.IsAlive()) loader.LoadScene(SceneName);
        else
        {
            // Started without the loader (a content scene on its own, as in tests): swap it in place.
            var scenes = Engine.Current.Scenes;
            scenes.UnloadScene(SceneName);
            scenes.LoadScene(SceneName, LoadSceneMode.Additive);
        }
    }

    public double GetCurrency() => CarUserDataManager.Instance?.Currency ?? 0;

    public bool CanAfford(int price) => GetCurrency() >= price;

    // Gems go through the counter, which stores them; without it they would be lost, so that is an error, not a skip.
    private Currency Wallet => CurrencyPanel.IsAlive() ? CurrencyPanel : throw new InvalidOperationException("GameManager: no gem counter (CurrencyPanel) is wired, so gems would be lost.");

    public void IncreaseCurrency() => IncreaseCurrency(1);

    public void IncreaseCurrency(int amount) => Wallet.SetValuePermanent((int)GetCurrency() + amount);

    public bool SpendCurrency(int amount)
    {
        double balance = GetCurrency();
        if (balance < amount) return false;
        Wallet.SetValuePermanent((int)balance - amount);
        return true;
    }

    private void StoreDrivingTime()
    {
        var user = CarUserDataManager.Instance;
        if (!isCountingDrivingTime || !user.IsAlive()) return;
        user.GameplayTime += (int)drivingSeconds;
        drivingSeconds -= (int)drivingSeconds;
    }

    private IEnumerator RainbowRoutine()
    {
        float timer = 0f;
        while (true)
        {
            if (rainbowMaterial is not null)
            {
                float speed = GameSettings.RainbowMaterialChangeSpeed * (PlayerSettings.ReducedMotion ? CalmColourCycle : 1f);
                float t = timer + speed * TimeManager.DeltaTime;
                timer = t - MathF.Floor(t);
                rainbowMaterial.SetVector(HSVAAdjustProperty, new Vector4(timer, 0f, 0f, 0f));
            }
            yield return null;
        }
    }
}
