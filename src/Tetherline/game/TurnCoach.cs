using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Tetherline.Game;

/// <summary>
/// Goes on teaching after the frozen first-turn lesson: over the next turns the hold and let-go prompts show
/// as each moment comes, with time running, until the player has passed <see cref="TurnsToCoach"/> turns.
/// A player who crashes before that is coached again in the next game.
/// </summary>
public class TurnCoach : OvMonoBehaviour
{
    public const int TurnsToCoach = 3;
    public const string TurnsCoachedKey = "TutorialTurnsCoached";
    /// <summary>After a let-go the prompt stays away this long, so the next "hold" does not read as part of the last turn.</summary>
    public const float PauseAfterTurn = 0.35f;

    public Tutorial? tutorial;

    private enum Hint { None, Hold, Release }
    private Hint shown;
    private Car? watched;
    private Action<Car, bool>? onTurn;
    private float quietUntil;
    // Only a swing the coach has seen counts, never the lesson's own turn, let go on the frame the lesson ends.
    private bool swingSeen;

    /// <summary>Turns passed under the coach so far, across games.</summary>
    public static int TurnsCoached
    {
        get => PlayerPrefs.GetInt(TurnsCoachedKey, 0);
        set => PlayerPrefs.SetInt(TurnsCoachedKey, value);
    }

    /// <summary>
    /// Whether turns are still taught: the lesson is behind the player, the coached turns are not. A player
    /// whose best is past the coached turns already (one who played before the coach existed) is not taught.
    /// </summary>
    public static bool IsCoaching
    {
        get
        {
            var data = CarUserDataManager.Instance;
            return data.IsAlive() && data!.IsTutorialShown && TurnsCoached < TurnsToCoach && data.highScore <= TurnsToCoach;
        }
    }

    /// <summary>Counts every turn as coached, for a run the computer drives.</summary>
    public static void MarkLearnt() => TurnsCoached = TurnsToCoach;

    protected override void Update()
    {
        var car = PlayerCarInPlay();
        Watch(car);
        Show(car is null ? Hint.None : HintFor(car));
    }

    private Car? PlayerCarInPlay()
    {
        var game = GameManager.Instance;
        if (!game.IsAlive() || !game!.IsStarted || game.IsFinished || !IsCoaching) return null;
        var factory = CarFactory.Instance;
        var car = factory.IsAlive() ? factory!.PlayerCar : null;
        // The frozen lesson shows its own prompts.
        return car.IsAlive() && !car!.IsDeath && !car.isTutorialInProgress ? car : null;
    }

    private Hint HintFor(Car car)
    {
        if (Time.time < quietUntil) return Hint.None;
        if (!car.isFlinging) return car.LastPinRoad.IsAlive() ? Hint.Hold : Hint.None;
        if (car.Swing.IsRotationStarted) swingSeen = true;
        return car.Swing.IsRotationStarted && car.DetectAIEarlyReleaseGuide() ? Hint.Release : Hint.None;
    }

    private void Show(Hint hint)
    {
        if (hint == shown || !tutorial.IsAlive()) return;
        shown = hint;
        switch (hint)
        {
            case Hint.Hold: tutorial!.ShowTapAndHold(); break;
            case Hint.Release: tutorial!.ShowRelease(); break;
            default: tutorial!.Hide(); break;
        }
    }

    private void Watch(Car? car)
    {
        if (car == watched || car is null) return;
        if (watched.IsAlive() && onTurn is not null) watched!.OnTurn -= onTurn;
        watched = car;
        car.OnTurn += onTurn ??= OnTurn;
    }

    private void OnTurn(Car car, bool isPerfect)
    {
        if (!IsCoaching || !swingSeen) return;
        swingSeen = false;
        TurnsCoached += 1;
        quietUntil = Time.time + PauseAfterTurn;
    }

    protected override void OnDestroy()
    {
        if (watched.IsAlive() && onTurn is not null) watched!.OnTurn -= onTurn;
        base.OnDestroy();
    }
}
