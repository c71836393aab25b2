/*
 * Counts up a drift score shown in a world text, then fades it out. Init starts the count, Step is
 * meant to run once per frame with the position to sit at, and EndDrifting stops the count and
 * starts a fade whose completion deactivates the object.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

/// <summary>A floating drift counter (kept for templates; the game never spawns one).</summary>
public class DriftingPoint : PoolableObject
{
    private const string FadeTween = "DriftingPointFade";

    public float increaseValue = 1f;
    public WorldText? text;
    public bool isCounting;
    public float driftingValue;

    private Action<float>? onAlpha;
    private Action? onCompleted;

    public override void Init()
    {
        driftingValue = 0f;
        isCounting = true;
    }

    public void Step(Vector3 position)
    {
        if (isCounting && Time.frameCount % 5 == 0)
        {
            // Adds only on every fifth frame, scaled by that one frame's time: at a steady 60 fps
            // that is 1 per addition, 12 per second for an increaseValue of 1.
            driftingValue += Time.deltaTime * increaseValue * 60f;
            if (text.IsAlive()) text.text = driftingValue.ToString("F1", CultureInfo.InvariantCulture);
        }
        transform.position = position;
    }

    private TweenArgs? fadeArgs;

    public void EndDrifting()
    {
        isCounting = false;
        if (!text.IsAlive()) return;
        onAlpha ??= OnAlphaChange;
        fadeArgs ??= new TweenArgs { Name = FadeTween, Time = 0.5f, EaseType = EaseType.easeInSine, OnComplete = onCompleted ??= OnAnimationCompleted };
        Tween.Stop(gameObject, FadeTween);
        Tween.ValueTo(gameObject, text.color.A / 255f, 0f, fadeArgs, onAlpha);
    }

    public void OnAlphaChange(float alpha)
    {
        if (text.IsAlive()) text.color = text.color.ChangeAlpha(alpha);
    }

    public void OnAnimationCompleted() => Deactivate();

    public override void CleanUp()
    {
        isCounting = false;
        Tween.Stop(gameObject, FadeTween);
        // The fade leaves the text at alpha 0 and Init does not restore it.
        OnAlphaChange(1f);
    }
}
