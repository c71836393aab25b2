using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>
/// The bobbing start-screen logo: it floats down and back up, slowly, for as long as it is shown. The float is
/// a tween of its offset from where the layout puts it, so it follows the layout when the window changes shape.
/// </summary>
public class Logo : OvMonoBehaviour
{
    /// <summary>0.2 of the game camera's world units (a 1920-unit-tall view shows 10.24 of them), in canvas units.</summary>
    public const float BobDistance = 0.2f * 1920f / 10.24f;
    public const float BobSeconds = 3f;
    public const float HideSeconds = 0.2f;
    public const string BobTweenName = "LogoBob";

    public Image? sprite;

    private readonly List<ILogoColorReceiver> receivers = new();
    private Action<float>? onBob;
    private Vector2 restingPosition;
    private float bob;

    /// <summary>How far below its resting place the logo is now, in canvas units.</summary>
    public float Bob => bob;

    protected override void Start()
    {
        if (rectTransform is null) return;
        restingPosition = rectTransform.anchoredPosition;
        // A player who asked for less motion gets a still title.
        if (PlayerSettings.ReducedMotion) return;
        Tween.ValueTo(gameObject, 0f, BobDistance, new TweenArgs
        {
            Name = BobTweenName,
            Time = BobSeconds,
            EaseType = EaseType.easeInOutQuad,
            LoopType = LoopType.pingPong,
        }, onBob ??= OnBobUpdate);
    }

    private void OnBobUpdate(float value)
    {
        if (rectTransform is null) return;
        // Whatever else moved the element since (a layout change) is kept; only the float's own part is replaced.
        restingPosition = rectTransform.anchoredPosition + new Vector2(0f, bob);
        bob = value;
        rectTransform.anchoredPosition = restingPosition - new Vector2(0f, bob);
    }

    public void HideText()
    {
        if (sprite is null) return;
        var from = sprite.color;
        var to = new Color(from.R, from.G, from.B, (byte)0);
        Tween.ValueTo(gameObject, from, to, new TweenArgs { Name = "LogoHide", Time = HideSeconds, OnComplete = SendCompleted }, SendUpdated);
    }

    private void SendUpdated(Color color)
    {
        // One list is reused for both callbacks and refilled each time, so the receivers are those
        // present at that step.
        receivers.Clear();
        GetComponents(receivers);
        for (int i = 0; i < receivers.Count; i++) receivers[i].OnColorUpdated(color);
    }

    private void SendCompleted()
    {
        receivers.Clear();
        GetComponents(receivers);
        for (int i = 0; i < receivers.Count; i++) receivers[i].OnColorCompleted();
    }
}
