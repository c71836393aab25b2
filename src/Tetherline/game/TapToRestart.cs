/*
 * Slides a restart hint in when a debug key is pressed. Two tweens start together, a move and a
 * vertical stretch, and the end of the move starts a second, slower slide.
 */
using Microsoft.Xna.Framework.Input;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Animation;
using Tetherline.Platform.UI;

/// <summary>Developer aid on a keyboard (--debug): the T key slides in the restart hint.</summary>
public class TapToRestart : OvMonoBehaviour
{
    public Text? restartText;
    public EaseType appearEase;
    public EaseType showEase;
    public EaseType hideEase;

    public const Keys ThrowKey = Keys.T;

    protected override void Update()
    {
        if (GameContent.DevelopmentKeysOn && engine.Input.Keys.WasPressed(ThrowKey)) CommentThrow();
    }

    public void CommentThrow()
    {
        if (restartText.IsAlive()) restartText.gameObject.SetActive(true);
        // Only the move carries OnComplete, so the follow-up slide is started once although two
        // tweens run for the same 0.25 s.
        Tween.MoveTo(gameObject, new TweenArgs { Name = "Appear", Time = 0.25f, EaseType = appearEase, IsLocal = true, X = -100f, OnComplete = OnAppearComplete });
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "AppearS", Time = 0.25f, EaseType = appearEase, Y = 1f });
    }

    public void OnAppearComplete()
    {
        // Continues from local x -100, where the first move ended, to x 8 over 2 s.
        Tween.MoveTo(gameObject, new TweenArgs { Name = "Show", Time = 2f, EaseType = showEase, IsLocal = true, X = 8f });
    }
}
