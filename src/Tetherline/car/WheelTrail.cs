using System.Collections;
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

    private Action<float>? onStartOpacity;
    private Action<float>? onEndOpacity;
    private Action? onOpacityCompleted;

    protected override void Awake()
    {
        trail ??= trailRenderer;
        if (!trail) return;
        initStartAlpha = trail!.startColor.A / 255f;
        initEndAlpha = trail.endColor.A / 255f;
    }

    public override void Init()
    {
        if (!trail) return;
        trail!.Clear();
        trail.enabled = true;
    }

    public override void CleanUp()
    {
        StopAllCoroutines();
        if (!trail) return;
        trail!.enabled = false;
        Tween.Stop(gameObject);
        ChangeTrailColor(trail.startColor);
    }

    public void ChangeTrailColor(Microsoft.Xna.Framework.Color newColor)
    {
        if (!trail) return;
        trail!.startColor = newColor.ChangeAlpha(initStartAlpha);
        trail.endColor = newColor.ChangeAlpha(initEndAlpha);
    }

    public void ChangeSortingLayer(string sortingLayer)
    {
        if (trail) trail!.sortingLayerName = sortingLayer;
    }

    public void Fadeout()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(FadeRoutine());
    }

    private static readonly TweenArgs EndFadeArgs = new() { Name = EndFade, Time = FadeTime, EaseType = EaseType.easeOutSine };
    private TweenArgs? startFadeArgs;

    private IEnumerator FadeRoutine()
    {
        yield return new WaitForSeconds(StayTime);
        if (!trail) yield break;
        Tween.Stop(gameObject);
        onStartOpacity ??= OnStartOpacityChange;
        onEndOpacity ??= OnEndOpacityChange;
        onOpacityCompleted ??= OnOpacityCompleted;
        // Tweens copy their tables, so each trail keeps its two.
        startFadeArgs ??= new TweenArgs { Name = StartFade, Time = FadeTime, EaseType = EaseType.easeOutSine, OnComplete = onOpacityCompleted };
        Tween.ValueTo(gameObject, trail!.startColor.A / 255f, 0f, startFadeArgs, onStartOpacity);
        Tween.ValueTo(gameObject, trail.endColor.A / 255f, 0f, EndFadeArgs, onEndOpacity);
    }

    public void OnStartOpacityChange(float alpha)
    {
        if (trail) trail!.startColor = trail.startColor.ChangeAlpha(alpha);
    }

    public void OnEndOpacityChange(float alpha)
    {
        if (trail) trail!.endColor = trail.endColor.ChangeAlpha(alpha);
    }

    public void OnOpacityCompleted() => Deactivate();
}
