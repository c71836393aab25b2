using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// The game's own time steps: the engine's steps scaled by multipliers. Frame-driven motion and timers of
/// the game read <see cref="DeltaTime"/>, which inside a physics step is the physics step. The multipliers
/// belong to the current engine, like its clock, so engines running side by side never share them.
/// </summary>
public sealed class TimeManager
{
    private static readonly EngineLocal<TimeManager> perEngine = new(static () => new TimeManager());

    private float general = 1f, player = 1f, enemy = 1f;

    private TimeManager() { }

    /// <summary>The current engine's multipliers.</summary>
    public static TimeManager instance => perEngine.Current;

    public static float GeneralTimeMultiplier { get => instance.general; set => instance.general = value; }
    public static float PlayerTimeMultiplier { get => instance.player; set => instance.player = value; }
    public static float EnemyTimeMultiplier { get => instance.enemy; set => instance.enemy = value; }

    public static float DeltaTime => Time.deltaTime * GeneralTimeMultiplier;
    public static float FixedDeltaTime => Time.fixedDeltaTime * GeneralTimeMultiplier;
    public static float PlayerDeltaTime => DeltaTime * PlayerTimeMultiplier;
    public static float EnemyDeltaTime => DeltaTime * EnemyTimeMultiplier;
}
