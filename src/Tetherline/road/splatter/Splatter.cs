using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Orvane.Splatter;

/// <summary>
/// One decal left on the ground; drawn by its own sprite renderer. It grows in and fades out by itself,
/// frame by frame, so a wreck's marks cost no routine objects in the middle of a race.
/// </summary>
public class Splatter : PoolableObject
{
    private float growTime, growDuration;
    private Vector3 growFrom, growTo;
    private bool growing;
    private float fadeDelay, fadeTime, fadeDuration;
    private Vector4 fadeFrom;
    private bool fading;
    private bool fadeStarted;

    public override void Init() { }

    public override void CleanUp()
    {
        growing = false;
        fading = false;
    }

    public void SetSprite(Tetherline.Platform.Rendering.Sprite? sprite)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.sprite = sprite;
    }

    public void SetColor(Color color)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.color = color;
    }

    /// <summary>Grows from <paramref name="initialScale"/> to <paramref name="endScale"/> over <paramref name="fadeDuration"/> seconds.</summary>
    public void FadeIn(float fadeDuration, Vector3 initialScale, Vector3 endScale)
    {
        growDuration = fadeDuration;
        growFrom = initialScale;
        growTo = endScale;
        growTime = 0f;
        growing = true;
        transform.localScale = initialScale;
    }

    /// <summary>After <paramref name="fadeOutStartDelay"/> seconds, fades to clear over <paramref name="fadeOutDuration"/> and goes back to the pool.</summary>
    public void FadeOut(float fadeOutStartDelay, float fadeOutDuration)
    {
        fadeDelay = fadeOutStartDelay;
        fadeDuration = fadeOutDuration;
        fadeTime = 0f;
        fadeStarted = false;
        fading = true;
    }

    protected override void Update()
    {
        float dt = TimeManager.DeltaTime;
        if (growing) Grow(dt);
        if (fading) Fade(dt);
    }

    private void Grow(float dt)
    {
        if (growTime >= 1f)
        {
            transform.localScale = growTo;
            growing = false;
            return;
        }
        growTime += growDuration > 0f ? dt / growDuration : 1f;
        transform.localScale = growFrom + (growTo - growFrom) * MathF.Min(growTime, 1f);
    }

    private void Fade(float dt)
    {
        if (!fadeStarted)
        {
            fadeDelay -= dt;
            if (fadeDelay > 0f) return;
            fadeStarted = true;
            fadeFrom = spriteRenderer.IsAlive() ? spriteRenderer.color.ToVector4() : Vector4.One;
        }
        var to = new Vector4(fadeFrom.X, fadeFrom.Y, fadeFrom.Z, 0f);
        if (fadeTime >= 1f)
        {
            SetColor(new Color(to));
            fading = false;
            Deactivate();
            return;
        }
        fadeTime += fadeDuration > 0f ? dt / fadeDuration : 1f;
        SetColor(new Color(fadeFrom + (to - fadeFrom) * MathF.Min(fadeTime, 1f)));
    }
}
