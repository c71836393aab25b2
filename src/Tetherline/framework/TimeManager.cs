using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// The game's own time steps: the engine's steps scaled by multipliers. Frame-driven motion and timers of
/// the game read <see cref="DeltaTime"/>, which inside a physics step is the physics step.
/// </summary>
public sealed class TimeManager
{
    public static float GeneralTimeMultiplier = 1f;
    public static float PlayerTimeMultiplier = 1f;
    public static float EnemyTimeMultiplier = 1f;

    private static TimeManager? _instance;

    public static TimeManager instance => _instance ??= new TimeManager();

    public static float DeltaTime => Time.deltaTime * GeneralTimeMultiplier;
    public static float FixedDeltaTime => Time.fixedDeltaTime * GeneralTimeMultiplier;
    public static float PlayerDeltaTime => DeltaTime * PlayerTimeMultiplier;
    public static float EnemyDeltaTime => DeltaTime * EnemyTimeMultiplier;
}
