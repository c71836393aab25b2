using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Animation;

/// <summary>
/// The parameter table of one tween. The runner copies what it needs when the tween is created, so a
/// table may be reused or changed afterwards. <see cref="X"/>, <see cref="Y"/> and <see cref="Z"/> target
/// single axes (over <see cref="Scale"/>, <see cref="Position"/> or <see cref="Amount"/>), leaving the
/// other axes where they are.
/// </summary>
public sealed class TweenArgs
{
    /// <summary>Lets <see cref="Tween.Stop(Core.GameObject, string)"/> find the tween; starting another of the same name does not stop this one.</summary>
    public string? Name { get; set; }
    /// <summary>Seconds from start to end (one leg of a loop).</summary>
    public float Time { get; set; } = 1f;
    /// <summary>Seconds to wait before the tween reads its starting values and begins.</summary>
    public float Delay { get; set; }
    public EaseType EaseType { get; set; }
    public LoopType LoopType { get; set; }
    /// <summary>Runs on real time, so it keeps going while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; }
    /// <summary>Move and rotate in the parent's space instead of the world's. Scale is always local.</summary>
    public bool IsLocal { get; set; }

    public Vector3? Scale { get; set; }
    public Vector3? Position { get; set; }
    /// <summary>Rotation about z in degrees.</summary>
    public float? Rotation { get; set; }
    /// <summary>Size of a shake or punch per axis.</summary>
    public Vector3? Amount { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    public float? Z { get; set; }

    /// <summary>Once, when the delay is over.</summary>
    public Action? OnStart { get; set; }
    /// <summary>Every frame the tween runs, after its value was applied.</summary>
    public Action? OnUpdate { get; set; }
    /// <summary>Once, at the end; never for looping tweens nor for stopped ones.</summary>
    public Action? OnComplete { get; set; }
}
