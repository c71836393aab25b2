/*
 * Takes a tyre mark through one pooled use: Init empties and enables the trail, Fadeout starts a
 * wait, Update turns the end of that wait into two alpha tweens, and the completion of the first
 * calls Deactivate. CleanUp cancels what is pending and restores the alphas that Awake read from
 * the trail.
 */
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>A pooled tyre mark laid while a car drifts; fades out on the road after release.</summary>
public class WheelTrail : PoolableObject
{
    public const float StayTime = 3f;
    public const float FadeTime = 0.5f;
    private const string StartFade = "TrailStartFade";
    private const string EndFade = "TrailEndFade";

    public TrailRenderer? trail;
    public float initStartAlpha;
    public float initEndAlpha;

    private readonly Action<float> onStartOpacity;
    private readonly Action<float> onEndOpacity;
    // Tween tables are copied when a tween starts, so one pair serves every fade.
    private readonly TweenArgs startFadeArgs;
    private readonly TweenArgs endFadeArgs;
    /// <summary>When the mark starts fading (scaled time); a plain timer rather than a routine per mark.</summary>
    private float fadeAt;
    private bool fadePending;

    public WheelTrail()
    {
        onStartOpacity = OnStartOpacityChange;
        onEndOpacity = OnEndOpacityChange;
        // Only the start-colour fade carries OnComplete; both last FadeTime, so one Deactivate
        // call serves the pair.
        startFadeArgs = new TweenArgs { Name = StartFade, Time = FadeTime, EaseType = EaseType.easeOutSine, OnComplete = OnOpacityCompleted };
        endFadeArgs = new TweenArgs { Name = EndFade, Time = FadeTime, EaseType = EaseType.easeOutSine };
    }

    protected override void Awake()
    {
        trail ??= trailRenderer;
        if (!trail.IsAlive()) return;
        // Color channels are bytes while the tweens work in 0..1: a start alpha of 128 is kept as
        // about 0.5.
        initStartAlpha = trail.startColor.A / 255f;
        initEndAlpha = trail.endColor.A / 255f;
    }

    public override void Init()
    {
        if (!trail.IsAlive()) return;
        // Cleared before it is shown, so points from an earlier use are not drawn again.
        trail.Clear();
        trail.enabled = true;
    }

    public override void CleanUp()
    {
        StopAllCoroutines();
        fadePending = false;
        if (!trail.IsAlive()) return;
        trail.enabled = false;
        Tween.Stop(gameObject);
        // A finished fade leaves both alphas at 0, so the next use would be invisible without
        // this. Both ends take the start colour's RGB.
        ChangeTrailColor(trail.startColor);
    }

    public void ChangeTrailColor(Microsoft.Xna.Framework.Color newColor)
    {
        if (!trail.IsAlive()) return;
        trail.startColor = newColor.ChangeAlpha(initStartAlpha);
        trail.endColor = newColor.ChangeAlpha(initEndAlpha);
    }

    public void ChangeSortingLayer(string sortingLayer)
    {
        if (trail.IsAlive()) trail.sortingLayerName = sortingLayer;
    }

    public void Fadeout()
    {
        if (!gameObject.activeInHierarchy) return;
        // Called at 10 s, the fade starts at 13 s and ends near 13.5 s. Another call during the
        // wait pushes the start back.
        fadeAt = Time.time + StayTime;
        fadePending = true;
    }

    protected override void Update()
    {
        if (!fadePending || Time.time < fadeAt) return;
        fadePending = false;
        BeginFade();
    }

    // Like a routine, the wait ends with the object switched off.
    protected override void OnDisable()
    {
        // Disabling just this component on an active object keeps the wait pending.
        if (!gameObject.activeInHierarchy) fadePending = false;
    }

    private void BeginFade()
    {
        if (!trail.IsAlive()) return;
        // Stop takes the whole object, so it goes before both starts; between them it would end
        // the first fade.
        Tween.Stop(gameObject);
        Tween.ValueTo(gameObject, trail.startColor.A / 255f, 0f, startFadeArgs, onStartOpacity);
        Tween.ValueTo(gameObject, trail.endColor.A / 255f, 0f, endFadeArgs, onEndOpacity);
    }

    public void OnStartOpacityChange(float alpha)
    {
        if (trail.IsAlive()) trail.startColor = trail.startColor.ChangeAlpha(alpha);
    }

    public void OnEndOpacityChange(float alpha)
    {
        if (trail.IsAlive()) trail.endColor = trail.endColor.ChangeAlpha(alpha);
    }

    public void OnOpacityCompleted() => Deactivate();
}
