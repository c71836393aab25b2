using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>Scene-local hub of one game: flags, score and difficulty, end-of-game flows and the gem facade.</summary>
public class GameManager : MonoSingleton<GameManager>
{
    public const string GameCountKey = "GameCountKey";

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
    public GameSettings GameSettings = new();
    public Currency? CurrencyPanel;

    /// <summary>The race ranking frozen when the race ends.</summary>
    public List<Car> FinalRaceResults = new();

    public int score;
    public float globalDifficulty;
    public int difficultyScoreCounter;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public Tutorial? Tutorial => tutorial;
    public bool IsStartAnimationPlaying { get; set; }
    public bool IsStarted { get; set; }
    public bool IsFinished { get; set; }
    public bool IsGameOver { get; set; }
    public bool IsContinueUsed { get; set; }

    public int Score
    {
        get => score;
        set
        {
            // TODO(skeleton): difficultyScoreCounter += value - score; score = value; globalDifficulty = clamp01((counter - 6) / 59)
            score = value;
        }
    }

    public float GlobalDifficulty => globalDifficulty;

    public int GameCount
    {
        get
        {
            // TODO(skeleton): read GameCountKey (default 0) from the preference store
            return 0;
        }
        set
        {
            // TODO(skeleton): write GameCountKey to the preference store
        }
    }

    public void StartGame()
    {
        // TODO(skeleton): progression start event, RacingManager.StartRace, CarFactory.OnGameStart, set IsStarted
    }

    public void CompleteEndGame(bool isNewHighscore)
    {
        // TODO(skeleton): single-play death: analytics, haptic, leaderboard, zoom/shake, PerfectFail, continue decision, ShowEndRoutine
    }

    public void EndRace(bool isCompleted)
    {
        // TODO(skeleton): race end: mission/analytics/haptic, freeze FinalRaceResults, hide race bar, EndRaceRoutine
    }

    public void EndGame()
    {
        // TODO(skeleton): ReachScoreWOPerfects report, CheckMissionCompleted, GameCount += 1, IsGameOver = true
    }

    public void ResumeGame()
    {
        // TODO(skeleton): revive the player car at the next straight, 3-2-1 countdown, zoom to 8.5
    }

    public static void RestartGame()
    {
        // TODO(skeleton): ignore while reloading; ClearCars, count InitialGameCount for new users, load "GameScene"
    }

    public double GetCurrency()
    {
        // TODO(skeleton): the stored gem balance (CarUserDataManager.Currency)
        return 0;
    }

    public bool CanAfford(int price) => GetCurrency() >= price;

    public void IncreaseCurrency() => IncreaseCurrency(1);

    public void IncreaseCurrency(int amount)
    {
        // TODO(skeleton): CurrencyPanel.SetValuePermanent((int)balance + amount)
    }

    public bool SpendCurrency(int amount)
    {
        // TODO(skeleton): false when balance < amount, else SetValuePermanent((int)balance - amount) and true
        return false;
    }
}
