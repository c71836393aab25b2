/*
 * Switches the button between a looping scale pulse and a still, dimmed look, stopping the running
 * tween in both cases.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;

/// <summary>The random-unlock button: pulses while the player can pay for it, dimmed and still otherwise.</summary>
public class UnlockRandomButton : AffordStateButton
{
    public const float PulseScale = 1.07f;
    public const float PulseTime = 0.3f;

    public override void HighlightButton()
    {
        base.HighlightButton();
        Tween.Stop(gameObject);
        // A pulse can be stopped mid-swing, so the scale returns to one before the next runs
        // between 1 and 1.07.
        transform.localScale = Vector3.One;
        Tween.ScaleTo(gameObject, new TweenArgs
        {
            Scale = Vector3.One * PulseScale, Time = PulseTime, EaseType = EaseType.easeInOutSine, LoopType = LoopType.pingPong,
        });
    }

    public override void NotEnoughCurrencyState()
    {
        Tween.Stop(gameObject);
        transform.localScale = Vector3.One;
        base.NotEnoughCurrencyState();
    }
}
