/*
 * Moves a pooled icon to a target by one of two routes, both ending in Arrive. The caller fills in
 * the target, value, callback and the settings for its route, then calls DistortedMovement, a
 * coroutine that steps the icon frame by frame, or TwoStepMovement, a chain of tweens linked by
 * completion callbacks. Arrive reports the value and starts the shrink, whose completion
 * deactivates the icon. CleanUp stops whatever is still running and drops the callback, so the
 * fields must be set again before the next flight.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Orvane.KaltoFlow;

/// <summary>One flying gem icon: flies to <see cref="MoveTarget"/>, hands its value over once, then shrinks back into the pool.</summary>
public class Kalto : PoolableObject
{
    /// <summary>Within this distance of the target a distorted icon counts as arrived.</summary>
    public const float ArriveDistance = 3f;
    /// <summary>Within this distance of the target a distorted icon slows down.</summary>
    public const float SlowDownDistance = 100f;
    private const float StepSeconds = 1f / 60f;
    private const float MinDirectionLength = 0.00001f;
    private const float FadeOutTime = 0.2f;
    private const float PopInTime = 0.1f;

    /// <summary>
    /// In the parent's space: both routes measure it against the icon's local position.
    /// </summary>
    public Vector2 MoveTarget;
    public double KaltoValue;
    public DistortedMovementSettings? DistortedMovementSettings;
    public TwoStepMovementSettings? TwoStepMovementSettings;
    public Action<double>? OnKaltoReach;

    /// <summary>
    /// Created on first use and kept, so a reused icon needs no new delegates for its tweens.
    /// </summary>
    private Action? onSpreadStart, onSpreadComplete, onMoveComplete, onComplete;

    public void DistortedMovement()
    {
        if (DistortedMovementSettings is null) throw new InvalidOperationException("Kalto: DistortedMovement without DistortedMovementSettings.");
        StartCoroutine(DistortedRoutine(DistortedMovementSettings));
    }

    private IEnumerator DistortedRoutine(DistortedMovementSettings settings)
    {
        // Zero scale hides the icon while it waits out the delay.
        transform.localScale = Vector3.Zero;
        if (settings.Delay > 0f) yield return new WaitForSeconds(settings.Delay);
        transform.localScale = Vector3.One;
        // ScaleFrom grows towards the current scale, so full size has to be set just before it.
        Tween.ScaleFrom(gameObject, new TweenArgs { Name = "SpreadScale", Scale = Vector3.Zero, Time = PopInTime, EaseType = EaseType.easeInSine });
        StartCoroutine(DriftFadeRoutine(settings));

        // The drift direction is fixed here, while the pull towards MoveTarget is worked out again
        // each frame.
        var drift = Normalised(settings.DistortionDirection);
        while (true)
        {
            var position = new Vector2(transform.localPosition.X, transform.localPosition.Y);
            var toTarget = MoveTarget - position;
            float distanceSquared = toTarget.LengthSquared();
            if (distanceSquared <= ArriveDistance * ArriveDistance)
            {
                Arrive();
                yield break;
            }
            // Deliberately a fixed 1/60 s step per frame, not scaled by the frame time.
            float slow = MathF.Min(MathF.Sqrt(distanceSquared) / SlowDownDistance, 1f);
            // Within SlowDownDistance the step shrinks with the distance: at Speed 1000 and 50
            // units away, slow is 0.5 and the undrifted step about 8.3 units, against 16.7 at full
            // speed.
            var step = (drift * settings.DistortionMagnitude + Normalised(toTarget)) * settings.Speed * slow * StepSeconds;
            transform.localPosition = new Vector3(position + step, transform.localPosition.Z);
            yield return null;
        }
    }

    /// <summary>Fades the sideways drift out over the fade time; a fade time of 0.1 s or less keeps the drift.</summary>
    private static IEnumerator DriftFadeRoutine(DistortedMovementSettings settings)
    {
        // The fade is written into the settings object that DistortedRoutine reads every frame, so
        // reusing that object starts from the faded magnitude.
        float fadeTime = settings.DistortionFadeTime;
        if (fadeTime <= 0.1f) yield break;
        float startMagnitude = settings.DistortionMagnitude;
        for (float t = 0f; t < fadeTime; t += TimeManager.DeltaTime)
        {
            // From a magnitude of 1 with a fade time of 1 s, 0.25 s in leaves 0.75.
            settings.DistortionMagnitude = startMagnitude * (1f - Math.Clamp(t / fadeTime, 0f, 1f));
            yield return null;
        }
        // The loop ends before computing the last value, so zero is set outright.
        settings.DistortionMagnitude = 0f;
    }

    public void TwoStepMovement()
    {
        var settings = TwoStepMovementSettings ?? throw new InvalidOperationException("Kalto: TwoStepMovement without TwoStepMovementSettings.");
        // Despite their names, the two speeds bound a distance: how far the icon spreads before
        // turning to the target.
        float distance = GameStreams.GemFlight.Range(settings.SpreadMinSpeed, settings.SpreadMaxSpeed);
        var spreadTo = new Vector2(transform.localPosition.X, transform.localPosition.Y) + distance * Normalised(settings.SpreadDirection);
        Tween.MoveTo(gameObject, new TweenArgs
        {
            Name = "Spread", X = spreadTo.X, Y = spreadTo.Y, IsLocal = true, Time = settings.SpreadTime, Delay = settings.Delay,
            EaseType = settings.SpreadEaseType, OnComplete = onSpreadComplete ??= OnSpreadComplete, OnStart = onSpreadStart ??= OnSpreadStart,
        });
        // Shares the spread's delay, time and easing, so the icon reaches full size as the spread
        // ends.
        Tween.ScaleFrom(gameObject, new TweenArgs
        {
            Name = "SpreadScale", Scale = Vector3.Zero, Time = settings.SpreadTime, Delay = settings.Delay, EaseType = settings.SpreadEaseType,
        });
    }

    public void OnSpreadStart() { }

    /// <summary>
    /// Second leg, started by the spread tween's completion. MoveTarget is read only now, so a
    /// change made during the spread still counts; without settings the move takes 1 s.
    /// </summary>
    public void OnSpreadComplete()
    {
        var settings = TwoStepMovementSettings;
        Tween.MoveTo(gameObject, new TweenArgs
        {
            Name = "TwoStepMove", X = MoveTarget.X, Y = MoveTarget.Y, IsLocal = true, Time = settings?.MoveTime ?? 1f,
            EaseType = settings?.MoveEaseType ?? EaseType.easeInOutCubic, OnComplete = onMoveComplete ??= OnMoveComplete,
        });
    }

    public void OnMoveComplete() => Arrive();

    public void OnComplete() => Deactivate();

    public void StopParticle() { if (particleSystem.IsAlive()) particleSystem.Stop(); }

    public void SetLayerSettings(int layerID, int orderlayer)
    {
        var particles = particleSystem;
        if (particles is null) return;
        particles.sortingLayerID = layerID;
        particles.sortingOrder = orderlayer;
    }

    public override void Init() { }

    /// <summary>
    /// Ends tweens and coroutines before resetting the scale, which they could otherwise still
    /// change. Clearing the callback means an interrupted flight hands nothing over.
    /// </summary>
    public override void CleanUp()
    {
        Tween.Stop(gameObject);
        StopAllCoroutines();
        StopParticle();
        transform.localScale = Vector3.One;
        OnKaltoReach = null;
    }

    /// <summary>Hands the value over (exactly once per flight) and shrinks away.</summary>
    private void Arrive()
    {
        // Cleared before the call, so a callback that leads back here finds nothing to invoke
        // twice.
        var reach = OnKaltoReach;
        OnKaltoReach = null;
        reach?.Invoke(KaltoValue);
        Tween.Stop(gameObject, "FadeOut");
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "FadeOut", Scale = Vector3.Zero, Time = FadeOutTime, EaseType = EaseType.easeInBack, OnComplete = onComplete ??= OnComplete });
    }

    /// <summary>
    /// Gives zero for a vector too short to have a direction, which avoids dividing by zero and
    /// putting NaN into the position.
    /// </summary>
    private static Vector2 Normalised(Vector2 v)
    {
        float length = v.Length();
        return length <= MinDirectionLength ? Vector2.Zero : v / length;
    }
}
