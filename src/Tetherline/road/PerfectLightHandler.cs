using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;

/// <summary>An interface light that turns yellow on perfect play and dims back.</summary>
public class PerfectLightHandler : OvMonoBehaviour
{
    public static readonly Color LitColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private const float FadeTime = 0.5f;

    public Color initialColor;

    protected override void Start()
    {
        if (image.IsAlive()) initialColor = image.color;
    }

    public void Light() => FadeTo(LitColor);

    public void Dim() => FadeTo(initialColor);

    // Tween tables are copied when a tween starts, so one serves every fade.
    private static readonly TweenArgs FadeArgs = new() { Time = FadeTime, EaseType = EaseType.easeOutCirc };
    private Action<Color>? onColorUpdate;

    private void FadeTo(Color target)
    {
        if (!image.IsAlive()) return;
        onColorUpdate ??= OnColorUpdate;
        Tween.ValueTo(gameObject, image.color, target, FadeArgs, onColorUpdate);
    }

    public void OnColorUpdate(Color col)
    {
        if (image.IsAlive()) image.color = col;
    }
}
