/*
 * Starts a back-and-forth tween that moves the object 0.2 below its starting height, and on
 * HideText fades a colour from the sprite's current one to alpha 0. The fading colour is not
 * written to the sprite here: SendUpdated hands each step to the ILogoColorReceiver components
 * found on this object, and SendCompleted tells them when the fade ends.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>The bobbing start-screen logo.</summary>
public class Logo : OvMonoBehaviour
{
    public const float BobDistance = 0.2f;
    public const float BobSeconds = 3f;
    public const float HideSeconds = 0.2f;

    public Image? sprite;

    private readonly List<ILogoColorReceiver> receivers = new();

    protected override void Start() =>
        Tween.MoveTo(gameObject, new TweenArgs
        {
            Name = "LogoBob",
            Y = transform.position.Y - BobDistance,
            Time = BobSeconds,
            EaseType = EaseType.easeInOutQuad,
            LoopType = LoopType.pingPong,
        });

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
