/*
 * Gathers the figures of a run by looking at the current game and the player's car once a frame.
 * Update counts frames, scores and finished games, then hands the car to Watch, which spots
 * crashes and subscribes OnTurn for the turns.
 */
using System.Globalization;
using Tetherline.Platform.Core;

namespace Tetherline.App;

/// <summary>
/// Counts what a run did, across every game scene it loads: frames, finished games, the best score,
/// the player's released turns and perfect releases, and crashes. Lives in the loader scene.
/// </summary>
public sealed class RunStats : MonoBehaviour
{
    private Car? watchedCar;
    private GameManager? countedGame;
    private bool wasDead;
    /// <summary>
    /// Kept so that the delegate removed from an old car is the one that was added.
    /// </summary>
    private Action<Car, bool>? onTurn;

    public int Frames { get; private set; }
    public int Games { get; private set; }
    public int Best { get; private set; }
    public int Turns { get; private set; }
    public int Perfects { get; private set; }
    public int Crashes { get; private set; }

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"summary: frames={Frames} games={Games} best={Best} turns={Turns} perfects={Perfects} crashes={Crashes}");

    protected override void Update()
    {
        Frames++;
        var game = GameManager.Instance;
        if (!game) return;
        if (game!.Score > Best) Best = game.Score;
        // A game that stays finished over many frames counts once, because its manager is
        // remembered.
        if (game.IsFinished && countedGame != game)
        {
            countedGame = game;
            Games++;
        }
        Watch(CarFactory.Instance?.PlayerCar);
    }

    private void Watch(Car? car)
    {
        if (car != watchedCar)
        {
            if (watchedCar && onTurn is not null) watchedCar!.OnTurn -= onTurn;
            watchedCar = car;
            // A new car starts as not wrecked, so its first death counts even if the last car
            // ended dead.
            wasDead = false;
            if (car) car!.OnTurn += onTurn ??= OnTurn;
        }
        if (!watchedCar) return;
        bool dead = watchedCar!.IsDeath;
        // Only the change from alive to dead adds a crash.
        if (dead && !wasDead) Crashes++;
        wasDead = dead;
    }

    private void OnTurn(Car car, bool isPerfect)
    {
        Turns++;
        if (isPerfect) Perfects++;
    }
}
