/*
 * Carries one tween from its delay to its end. After renting an instance, Tween calls Configure
 * and then SetGoal or SetFixed before adding it to the engine's tweens. Each Step counts down the
 * delay, lets Begin fix the from and to values, turns elapsed time into progress with Advance,
 * shapes it with Sample and writes the result through TweenProperty. IsDead marks the end, and
 * Step checks it again after calling out, because a callback may set it.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Animation;

/// <summary>One running tween: its timing, its values and its callbacks. Pooled by the runner.</summary>
internal sealed class TweenInstance
{
    // Frame steps summed in floats fall a hair short of a delay or duration; that must not cost a frame.
    private const float EndTolerance = 1e-5f;

    private float duration;
    private float delayLeft;
    private float elapsed;
    private EaseType ease;
    private LoopType loop;
    private bool ignoreTimeScale;
    private bool started;
    private TweenGoal goalKind;
    private Vector4 goal;
    private TweenAxes goalAxes;
    private Vector4 from;
    /// <summary>
    /// The end value, except for shakes and punches, where it holds the size of the swing per axis
    /// around from.
    /// </summary>
    private Vector4 to;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    public GameObject Target { get; private set; } = null!;
    public string? Name { get; private set; }
    public TweenKind Kind { get; private set; }
    public bool IsLocal { get; private set; }
    public bool IsDead { get; set; }
    public IColorTarget? Tint { get; set; }
    public Action<float>? OnFloat { get; set; }
    public Action<Vector2>? OnVector2 { get; set; }
    public Action<Vector3>? OnVector3 { get; set; }
    public Action<Color>? OnColor { get; set; }

    /// <summary>
    /// The negated comparisons also reject NaN, which fails every comparison. Tween.Rent calls this
    /// before taking an instance from the pool, so bad arguments cost no instance.
    /// </summary>
    public static void Validate(TweenArgs args)
    {
        if (!(args.Time >= 0f) || float.IsInfinity(args.Time)) throw new ArgumentOutOfRangeException(nameof(args), args.Time, "A tween's Time must be a finite number of seconds, 0 or more.");
        if (!(args.Delay >= 0f) || float.IsInfinity(args.Delay)) throw new ArgumentOutOfRangeException(nameof(args), args.Delay, "A tween's Delay must be a finite number of seconds, 0 or more.");
    }

    /// <summary>
    /// Resets the timing left by the previous use but not the goal, so SetGoal or SetFixed must
    /// follow. Tint and the value callbacks are cleared by Release and set by the caller.
    /// </summary>
    public void Configure(GameObject target, TweenKind kind, TweenArgs args)
    {
        Target = target;
        Kind = kind;
        Name = args.Name;
        IsLocal = args.IsLocal;
        duration = args.Time;
        delayLeft = args.Delay;
        ease = args.EaseType;
        loop = args.LoopType;
        ignoreTimeScale = args.IgnoreTimeScale;
        onStart = args.OnStart;
        onUpdate = args.OnUpdate;
        onComplete = args.OnComplete;
        elapsed = 0f;
        started = false;
        IsDead = false;
    }

    /// <summary>The end is worked out from the current value when the delay is over.</summary>
    public void SetGoal(TweenGoal kind, Vector4 value, TweenAxes axes)
    {
        goalKind = kind;
        goal = value;
        goalAxes = axes;
    }

    public void SetFixed(Vector4 start, Vector4 end)
    {
        goalKind = TweenGoal.Fixed;
        from = start;
        to = end;
    }

    public void Release()
    {
        Target = null!;
        Name = null;
        Tint = null;
        OnFloat = null;
        OnVector2 = null;
        OnVector3 = null;
        OnColor = null;
        onStart = onUpdate = onComplete = null;
        IsDead = true;
    }

    public void Step(float scaledDelta, float unscaledDelta)
    {
        var go = Target;
        if (go.IsDestroyed || (Tint is EngineObject tintObject && tintObject.IsDestroyed)) { IsDead = true; return; }
        // Returning before any time is counted pauses the tween, delay included, while its object
        // is inactive.
        if (!go.activeInHierarchy) return;

        float dt = ignoreTimeScale ? unscaledDelta : scaledDelta;
        var probe = go.engine.Probe;
        // Charged to whoever asked to hear the end, the usual owner of a tween's side effects.
        var owner = probe is null ? null : onComplete?.Target?.GetType() ?? onUpdate?.Target?.GetType() ?? typeof(TweenInstance);
        long before = probe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        try
        {
            if (!started)
            {
                delayLeft -= dt;
                if (delayLeft > EndTolerance) return;
                // Time beyond the delay goes to the tween: a 0.05 delay with steps of 0.02 reaches
                // -0.01 on the third, which starts with 0.01 elapsed. Max covers a delay that
                // ended within the tolerance, still slightly above 0.
                dt = MathF.Max(0f, -delayLeft);
                started = true;
                // Runs ahead of onStart, so changes made by that callback don't alter the starting
                // value.
                Begin();
                onStart?.Invoke();
                if (IsDead) return;
            }
            elapsed += dt;
            bool finished = Advance(out float p);
            TweenProperty.Write(this, Sample(p));
            if (IsDead) return;
            onUpdate?.Invoke();
            if (finished && !IsDead)
            {
                IsDead = true;
                onComplete?.Invoke();
            }
        }
        catch (Exception e)
        {
            // A failure in a callback or curve ends only this tween; the exception is logged and
            // does not leave Step.
            IsDead = true;
            go.engine.Log.Exception(e, go);
        }
        probe?.ChargeCallback(owner!, (object?)Name ?? "tween", GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Begin()
    {
        if (goalKind == TweenGoal.Fixed) return;
        var current = TweenProperty.Read(Kind, Target.transform, IsLocal, Tint);
        from = current;
        // With the position at (1, 5, 0) and only X = 2 given, Absolute ends at (2, 5, 0) and
        // Relative at (3, 5, 0). Angles travel in the X component.
        to = goalKind switch
        {
            TweenGoal.Absolute => goalAxes.Pick(goal, current),
            TweenGoal.Relative => current + goalAxes.Pick(goal, Vector4.Zero),
            TweenGoal.Angle => new Vector4(current.X + ShorterTurn(current.X, goal.X), 0f, 0f, 0f),
            _ => goalAxes.Pick(goal, Vector4.Zero),
        };
    }

    private static float ShorterTurn(float fromDegrees, float toDegrees)
    {
        // The remainder keeps its sign and lies within one turn, so one correction is enough: 350
        // to 10 gives -340, then 20, and Begin sets the end to 370.
        float turn = (toDegrees - fromDegrees) % 360f;
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        return turn;
    }

    private bool Advance(out float p)
    {
        // Avoids dividing by zero; a looping tween of no length stays at its end value and never
        // finishes.
        if (duration <= 0f) { p = 1f; return loop == LoopType.none; }
        switch (loop)
        {
            case LoopType.loop:
                // The remainder carries the overrun into the next round: with a duration of 1,
                // 1.02 becomes 0.02.
                if (elapsed >= duration - EndTolerance) elapsed %= duration;
                p = elapsed / duration;
                return false;
            case LoopType.pingPong:
                float cycle = 2f * duration;
                if (elapsed >= cycle - EndTolerance) elapsed %= cycle;
                // Progress falls on the way back, retracing the same curve: with a duration of 1,
                // 1.5 elapsed gives 0.5.
                p = elapsed <= duration ? elapsed / duration : 2f - elapsed / duration;
                return false;
            default:
                // Progress is set to exactly 1, which shakes and punches need to return to their
                // starting value.
                if (elapsed >= duration - EndTolerance) { p = 1f; return true; }
                p = elapsed / duration;
                return false;
        }
    }

    private Vector4 Sample(float p)
    {
        switch (Kind)
        {
            case TweenKind.ShakePosition:
            case TweenKind.ShakeRotation:
            case TweenKind.ShakeScale:
                // A new random offset is drawn each step within a shrinking range: a size of 10
                // allows up to 2.5 either way at 0.75. The ease type plays no part.
                return p >= 1f ? from : from + Jitter(to * (1f - p));
            case TweenKind.PunchPosition:
            case TweenKind.PunchScale:
                return new Vector4(from.X + Penner.Punch(to.X, p), from.Y + Penner.Punch(to.Y, p), from.Z + Penner.Punch(to.Z, p), from.W);
            default:
                // Axes that were not requested have equal from and to values, so the curve leaves
                // them unchanged.
                return new Vector4(
                    EaseCurves.Evaluate(ease, from.X, to.X, p),
                    EaseCurves.Evaluate(ease, from.Y, to.Y, p),
                    EaseCurves.Evaluate(ease, from.Z, to.Z, p),
                    EaseCurves.Evaluate(ease, from.W, to.W, p));
        }
    }

    private Vector4 Jitter(Vector4 size)
    {
        var random = Target.engine.Random;
        return new Vector4(random.Range(-size.X, size.X), random.Range(-size.Y, size.Y), random.Range(-size.Z, size.Z), 0f);
    }
}
