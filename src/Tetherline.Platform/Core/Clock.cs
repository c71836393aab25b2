namespace Tetherline.Platform.Core;

/// <summary>One engine's time: scaled and unscaled frame steps, the fixed step, time scale and counters.</summary>
public sealed class Clock
{
    public const float MaxTimeScale = 100f;

    private float timeScaleValue = 1f;
    private float fixedDelta = 1f / 60f;

    /// <summary>Largest real frame step taken into account; a longer hitch is clipped to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxTimeScale);
    }

    public float fixedDeltaTime
    {
        get => fixedDelta;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            fixedDelta = value;
        }
    }

    public float frameDeltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime { get; private set; }
    public float realtimeSinceStartup { get; private set; }
    public int frameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>The step game code sees: the fixed step inside a physics step, else the scaled frame step.</summary>
    public float deltaTime => InFixedStep ? fixedDelta : frameDeltaTime;

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        realtimeSinceStartup += realDelta;
        unscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        frameDeltaTime = unscaledDeltaTime * timeScaleValue;
        unscaledTime += unscaledDeltaTime;
        time += frameDeltaTime;
    }

    internal void EnterFixedStep() { InFixedStep = true; fixedTime += fixedDelta; }
    internal void ExitFixedStep() => InFixedStep = false;
    internal void EndFrame() => frameCount++;
}
