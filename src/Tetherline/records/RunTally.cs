using Orvane;

namespace Tetherline.Records;

/// <summary>
/// Counts one game as it is played (the player's turns, perfect turns and streak, fevers, time driving) and,
/// when the game ends, adds it to the player's statistics and, on the daily road, to the day's best.
/// Scene-local: one per game.
/// </summary>
public sealed class RunTally : MonoSingleton<RunTally>
{
    private Car? watchedCar;
    private Action<Car, bool>? onTurn;
    private bool wasFever;
    private bool wasDead;
    private bool recorded;
    private int turns, perfects, streak, longest, fevers, wrecks;
    private double seconds;

    /// <summary>The day whose road this game drives, or null when it is not the daily road.</summary>
    public int? DailyDay { get; set; }

    public bool IsDailyRun => DailyDay is not null;

    /// <summary>Whether this game has ended and been added to the statistics.</summary>
    public bool IsRecorded => recorded;
    /// <summary>The player's released turns in this game so far.</summary>
    public int TurnsSoFar => turns;

    private GameManager? game;
    private Action<GameManager, GameResult>? onGameOver;

    // Scene-local: found lazily by Instance. Awake runs once the scene is built, before any road is laid.
    protected override void Awake()
    {
        game = GameManager.Instance;
        if (DailyDay is not { } day) return;
        // The day's own best marks the road and shows on the game-over screen, not the single-play best.
        int dayBest = DailyBests.Load().BestOn(day) ?? 0;
        var road = RacingManager.Instance?.roadCreator;
        if (road.IsAlive()) road.BestScore = () => dayBest;
        if (game.IsAlive()) game.BestShown = () => Math.Max(dayBest, game.score);
    }

    protected override void Start()
    {
        if (!game.IsAlive()) return;
        game.ContinueAllowed = !IsDailyRun;
        GameManager.GameOver += onGameOver ??= OnGameOver;
    }

    protected override void Update()
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || recorded) return;
        var car = CarFactory.Instance?.PlayerCar;
        Watch(car);
        var racing = RacingManager.Instance;
        bool fever = racing.IsAlive() && racing.IsFeverMode;
        if (fever && !wasFever) fevers++;
        wasFever = fever;
        if (!car.IsAlive()) return;
        bool dead = car.IsDeath;
        // A streak is broken by a wreck, even one the continue undoes.
        if (dead && !wasDead)
        {
            streak = 0;
            wrecks++;
        }
        wasDead = dead;
        if (game.IsStarted && !dead) seconds += Time.deltaTime;
    }

    private void Watch(Car? car)
    {
        if (car == watchedCar) return;
        if (watchedCar.IsAlive() && onTurn is not null) watchedCar.OnTurn -= onTurn;
        watchedCar = car;
        if (car.IsAlive()) car.OnTurn += onTurn ??= OnTurn;
    }

    private void OnTurn(Car car, bool isPerfect)
    {
        turns++;
        if (!isPerfect)
        {
            streak = 0;
            return;
        }
        perfects++;
        streak++;
        if (streak > longest) longest = streak;
    }

    /// <summary>
    /// This game as the statistics count it, once it ended as <paramref name="result"/> says: what the stored
    /// statistics add and what the run's summary adds are this one tally. A race place counts only when the
    /// player reached the finish.
    /// </summary>
    public RunSummary SummaryOf(GameResult result) => result.IsRace
        ? new RunSummary(RunMode.Race, 0, turns, perfects, longest, fevers, seconds, result.RaceCompleted ? result.RacePlace : 0, wrecks)
        : new RunSummary(IsDailyRun ? RunMode.Daily : RunMode.Single, result.Score, turns, perfects, longest, fevers, seconds, 0, wrecks);

    private void OnGameOver(GameManager over, GameResult result)
    {
        if (recorded || over != game) return;
        recorded = true;
        PlayerStatistics.Load().Record(SummaryOf(result));
        if (!result.IsRace && DailyDay is { } day)
        {
            var bests = DailyBests.Load();
            if (bests.Record(day, result.Score)) bests.Save();
        }
    }

    protected override void OnDestroy()
    {
        if (watchedCar.IsAlive() && onTurn is not null) watchedCar.OnTurn -= onTurn;
        if (onGameOver is not null) GameManager.GameOver -= onGameOver;
        base.OnDestroy();
    }
}
