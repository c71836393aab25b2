using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

/// <summary>Speed streaks of a level-up transition.</summary>
public class SpeedParticle : OvMonoBehaviour
{
    public const float StreakRate = 30f;
    /// <summary>How far ahead of the view's centre the streaks start, along the road's heading, world units.</summary>
    public float ahead = 6f;

    private System.Action<float>? onEmission;

    public void StartEmitting(Transform? lastRoadTransform)
    {
        if (!lastRoadTransform.IsAlive()) return;
        transform.rotation = lastRoadTransform.rotation;
        TweenRate(StreakRate, 0.5f);
    }

    public void StopEmitting() => TweenRate(0f, 1.5f);

    // The streaks hang from the camera and start ahead of it, whichever way the road turns them.
    protected override void LateUpdate()
    {
        var up = transform.up;
        transform.localPosition = new Microsoft.Xna.Framework.Vector3(up.X * ahead, up.Y * ahead, 0f);
    }

    public void OnEmittionUpdate(float value)
    {
        if (particleSystem.IsAlive()) particleSystem.emission.rateOverTime = value;
    }

    private void TweenRate(float to, float time)
    {
        Tween.Stop(gameObject);
        float from = particleSystem.IsAlive() ? particleSystem.emission.rateOverTime : 0f;
        onEmission ??= OnEmittionUpdate;
        rateArgs.Time = time;
        Tween.ValueTo(gameObject, from, to, rateArgs, onEmission);
    }

    private readonly TweenArgs rateArgs = new() { EaseType = EaseType.easeInSine };
}
