using System.Runtime.CompilerServices;
using Tetherline.Platform.Core;

namespace Orvane;

/// <summary>
/// The game's own time steps: the engine's steps scaled by multipliers. Frame-driven motion and timers of
/// the game read <see cref="DeltaTime"/>, which inside a physics step is the physics step. The multipliers
/// belong to the current engine, like its clock, so engines running side by side never share them.
/// </summary>
public sealed class TimeManager
{
    private static readonly ConditionalWeakTable<Engine, TimeManager> perEngine = new();
    [ThreadStatic] private static TimeManager? _instance;

    private readonly Engine engine;
    private float general = 1f, player = 1f, enemy = 1f;

    private TimeManager(Engine engine) { this.engine = engine; }

    /// <summary>The current engine's multipliers.</summary>
    public static TimeManager instance
    {
        get
        {
            var e = Engine.Current;
            var t = _instance;
            if (t is null || t.engine != e) _instance = t = perEngine.GetValue(e, static e => new TimeManager(e));
            return t;
        }
    }

    public static float GeneralTimeMultiplier { get => instance.general; set => instance.general = value; }
    public static float PlayerTimeMultiplier { get => instance.player; set => instance.player = value; }
    public static float EnemyTimeMultiplier { get => instance.enemy; set => instance.enemy = value; }

    public static float DeltaTime => Time.deltaTime * GeneralTimeMultiplier;
    public static float FixedDeltaTime => Time.fixedDeltaTime * GeneralTimeMultiplier;
    public static float PlayerDeltaTime => DeltaTime * PlayerTimeMultiplier;
    public static float EnemyDeltaTime => DeltaTime * EnemyTimeMultiplier;
}
