using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>The pulsing start prompt.</summary>
public class TapToStart : OvMonoBehaviour
{
    public const float PulseTime = 2f;
    public const float PulseAlpha = 0.3f;

    public Text? text;

    protected override void Start()
    {
        if (!text) return;
        var from = text!.color;
        var to = new Color(from.R, from.G, from.B, (byte)(PulseAlpha * 255f));
        Tween.ValueTo(gameObject, from, to, new TweenArgs { Time = PulseTime, EaseType = EaseType.easeInOutSine, LoopType = LoopType.pingPong }, OnColorUpdated);
    }

    public void OnColorUpdated(Color color)
    {
        if (text) text!.color = color;
    }
}
