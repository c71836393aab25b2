using System.Collections;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Orvane.Splatter;

/// <summary>One decal left on the ground; drawn by its own sprite renderer.</summary>
public class Splatter : PoolableObject
{
    public override void Init() { }

    public override void CleanUp() { }

    public void SetSprite(Sprite? sprite)
    {
        if (spriteRenderer) spriteRenderer!.sprite = sprite;
    }

    public void SetColor(Color color)
    {
        if (spriteRenderer) spriteRenderer!.color = color;
    }

    public IEnumerator FadeIn(float fadeDuration, Vector3 initialScale, Vector3 endScale)
    {
        float t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                transform.localScale = endScale;
                yield break;
            }
            t += TimeManager.DeltaTime / fadeDuration;
            transform.localScale = initialScale + (endScale - initialScale) * MathF.Min(t, 1f);
            yield return null;
        }
    }

    public IEnumerator FadeOut(float fadeOutStartDelay, float fadeOutDuration)
    {
        yield return new WaitForSeconds(fadeOutStartDelay);
        var start = spriteRenderer ? spriteRenderer!.color.ToVector4() : Vector4.One;
        var end = new Vector4(start.X, start.Y, start.Z, 0f);
        float t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                SetColor(new Color(end));
                Deactivate();
                yield break;
            }
            t += TimeManager.DeltaTime / fadeOutDuration;
            SetColor(new Color(start + (end - start) * MathF.Min(t, 1f)));
            yield return null;
        }
    }
}
