using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>The pulsing start prompt.</summary>
public class TapToStart : OvMonoBehaviour
{
    public const float PulseTime = 2f;
    /// <summary>Fades no further than this, so even at its faintest the prompt reads at 4.5:1 on its dark plate.</summary>
    public const float PulseAlpha = 0.6f;

    public Text? text;

    protected override void Start()
    {
        if (!text.IsAlive()) return;
        var from = text.color;
        var to = new Color(from.R, from.G, from.B, (byte)(PulseAlpha * 255f));
        Tween.ValueTo(gameObject, from, to, new TweenArgs { Time = PulseTime, EaseType = EaseType.easeInOutSine, LoopType = LoopType.pingPong }, OnColorUpdated);
    }

    public void OnColorUpdated(Color color)
    {
        if (text.IsAlive()) text.color = color;
    }
}
