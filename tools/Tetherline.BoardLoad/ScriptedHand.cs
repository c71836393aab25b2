using Microsoft.Xna.Framework;

namespace Tetherline.BoardLoad;

/// <summary>
/// The hand that plays a scripted game: it taps until a game is under way, then lets the autoplay pilot take
/// <c>turns</c> turns past the score it began at, then lets go so the car runs into the next wall.
/// </summary>
public sealed class ScriptedHand
{
    /// <summary>Where the hand presses: on the road, clear of the start screen's buttons.</summary>
    public static readonly Vector2 Place = new(270f, 620f);

    private readonly AutoplayDriver pilot = new();
    private readonly int turns;
    private int baseline = -1;

    public ScriptedHand(int turns) => this.turns = turns;

    /// <summary>Whether the hand is down on <paramref name="frame"/> of the script.</summary>
    public bool IsDown(int frame)
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || !game.IsStarted) return game.IsAlive() && frame % 30 < 2;
        if (baseline < 0) baseline = game.Score;
        var car = CarFactory.Instance?.PlayerCar;
        return car.IsAlive() && game.Score < baseline + turns && pilot.Drive(car);
    }
}
