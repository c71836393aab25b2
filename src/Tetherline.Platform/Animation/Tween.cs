using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

/// <summary>
/// The game's tween library. Each call starts one tween on <c>target</c>'s engine; the tween reads its
/// starting value when its delay is over (scale-from and value tweens fix theirs at once). Rotations go the
/// shorter way round. Starting a tween never stops another: stop by name first.
/// </summary>
public static class Tween
{
    public static void ScaleTo(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.Scale, TweenGoal.Absolute, args, args.Scale, nameof(args.Scale));

    /// <summary>Jumps to the given scale now and tweens back to the current one.</summary>
    public static void ScaleFrom(GameObject target, TweenArgs args)
    {
        var (goal, axes) = Goal(args, args.Scale, nameof(args.Scale));
        var tween = Rent(target, TweenKind.Scale, args);
        var rest = new Vector4(target.transform.localScale, 0f);
        var start = axes.Pick(goal, rest);
        tween.SetFixed(start, rest);
        target.transform.localScale = new Vector3(start.X, start.Y, start.Z);
        target.engine.Tweens.Add(tween);
    }

    public static void MoveTo(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.Position, TweenGoal.Absolute, args, args.Position, nameof(args.Position));

    /// <summary>Moves by an offset (<see cref="TweenArgs.Position"/> or single axes), in world or, with IsLocal, parent space.</summary>
    public static void MoveBy(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.Position, TweenGoal.Relative, args, args.Position, nameof(args.Position));

    public static void RotateTo(GameObject target, TweenArgs args)
    {
        float degrees = args.Rotation ?? args.Z ?? throw Missing(nameof(RotateTo), "Rotation or Z", nameof(args));
        StartGoal(target, TweenKind.Rotation, TweenGoal.Angle, args, new Vector4(degrees, 0f, 0f, 0f), new TweenAxes(true, false, false, false));
    }

    /// <summary>Tweens the colour of the first <see cref="IColorTarget"/> on the object.</summary>
    public static void ColorTo(GameObject target, Color to, TweenArgs args)
    {
        var tint = Live(target).GetComponent<IColorTarget>()
            ?? throw new InvalidOperationException($"ColorTo: '{target.name}' has no component with a colour to tween.");
        var tween = Rent(target, TweenKind.Tint, args);
        tween.Tint = tint;
        tween.SetGoal(TweenGoal.Absolute, to.ToVector4(), TweenAxes.All);
        target.engine.Tweens.Add(tween);
    }

    public static void ValueTo(GameObject target, float from, float to, TweenArgs args, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Rent(target, TweenKind.Float, args);
        tween.OnFloat = onUpdate;
        StartFixed(tween, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f));
    }

    public static void ValueTo(GameObject target, Vector2 from, Vector2 to, TweenArgs args, Action<Vector2> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Rent(target, TweenKind.Vector2, args);
        tween.OnVector2 = onUpdate;
        StartFixed(tween, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f));
    }

    public static void ValueTo(GameObject target, Vector3 from, Vector3 to, TweenArgs args, Action<Vector3> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Rent(target, TweenKind.Vector3, args);
        tween.OnVector3 = onUpdate;
        StartFixed(tween, new Vector4(from, 0f), new Vector4(to, 0f));
    }

    public static void ValueTo(GameObject target, Color from, Color to, TweenArgs args, Action<Color> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Rent(target, TweenKind.Color, args);
        tween.OnColor = onUpdate;
        StartFixed(tween, from.ToVector4(), to.ToVector4());
    }

    /// <summary>Jitters the position by up to <see cref="TweenArgs.Amount"/> per axis, fading out, then puts it back.</summary>
    public static void ShakePosition(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.ShakePosition, TweenGoal.Amount, args, args.Amount, nameof(args.Amount));

    /// <summary>Jitters the z rotation by up to Amount.Z (or Z, or Rotation) degrees, fading out, then puts it back.</summary>
    public static void ShakeRotation(GameObject target, TweenArgs args)
    {
        float degrees = args.Z ?? args.Amount?.Z ?? args.Rotation ?? throw Missing(nameof(ShakeRotation), "Amount, Z or Rotation", nameof(args));
        StartGoal(target, TweenKind.ShakeRotation, TweenGoal.Amount, args, new Vector4(degrees, 0f, 0f, 0f), new TweenAxes(true, false, false, false));
    }

    public static void ShakeScale(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.ShakeScale, TweenGoal.Amount, args, args.Amount, nameof(args.Amount));

    /// <summary>A decaying wobble of the position toward Amount that settles back where it began.</summary>
    public static void PunchPosition(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.PunchPosition, TweenGoal.Amount, args, args.Amount, nameof(args.Amount));

    public static void PunchScale(GameObject target, TweenArgs args) =>
        StartGoal(target, TweenKind.PunchScale, TweenGoal.Amount, args, args.Amount, nameof(args.Amount));

    public static void Stop(GameObject? target, string name)
    {
        if (target is not null) target.engine.Tweens.Stop(target, name);
    }

    public static void Stop(GameObject? target)
    {
        if (target is not null) target.engine.Tweens.Stop(target);
    }

    /// <summary>Stops every tween of the current engine.</summary>
    public static void StopAll() => Engine.Current.Tweens.StopAll();

    public static int Count(GameObject? target) => target is null ? 0 : target.engine.Tweens.Count(target);

    private static void StartGoal(GameObject target, TweenKind kind, TweenGoal goalKind, TweenArgs args, Vector3? whole, string wholeName)
    {
        var (goal, axes) = Goal(args, whole, wholeName);
        StartGoal(target, kind, goalKind, args, goal, axes);
    }

    private static void StartGoal(GameObject target, TweenKind kind, TweenGoal goalKind, TweenArgs args, Vector4 goal, TweenAxes axes)
    {
        var tween = Rent(target, kind, args);
        tween.SetGoal(goalKind, goal, axes);
        target.engine.Tweens.Add(tween);
    }

    private static void StartFixed(TweenInstance tween, Vector4 from, Vector4 to)
    {
        tween.SetFixed(from, to);
        tween.Target.engine.Tweens.Add(tween);
    }

    private static (Vector4 Goal, TweenAxes Axes) Goal(TweenArgs args, Vector3? whole, string wholeName)
    {
        var v = whole ?? Vector3.Zero;
        var axes = new TweenAxes(whole.HasValue || args.X.HasValue, whole.HasValue || args.Y.HasValue, whole.HasValue || args.Z.HasValue, false);
        if (!axes.Any) throw Missing("This tween", $"{wholeName} or one of X, Y, Z", nameof(args));
        return (new Vector4(args.X ?? v.X, args.Y ?? v.Y, args.Z ?? v.Z, 0f), axes);
    }

    private static TweenInstance Rent(GameObject target, TweenKind kind, TweenArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        TweenInstance.Validate(args);
        var tween = Live(target).engine.Tweens.Rent();
        tween.Configure(target, kind, args);
        return tween;
    }

    private static GameObject Live(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target;
    }

    private static ArgumentException Missing(string what, string fields, string paramName) =>
        new($"{what} needs a target: set {fields} in its TweenArgs.", paramName);
}
