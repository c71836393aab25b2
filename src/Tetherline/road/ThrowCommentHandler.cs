using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>Slides a Perfect/Great/Good banner across the screen.</summary>
public class ThrowCommentHandler : MonoSingleton<ThrowCommentHandler>
{
    public Text? perfectText;
    public Text? greatText;
    public Text? goodText;
    public EaseType appearEase;
    public EaseType showEase;
    public EaseType hideEase;

    // Scene-local: found lazily by Instance, never registered at creation.
    protected override void Awake() { }

    public void CommentThrow(ThrowComment comment, string text)
    {
        // TODO(skeleton): activate the comment's banner (Good may take text) and run CommentAnimation
    }

    public void CommentAnimation()
    {
        // TODO(skeleton): "Appear" to local x -100 and "AppearS" to y 1 over 0.25 s, then OnAppearComplete
    }

    public void OnAppearComplete()
    {
        // TODO(skeleton): "Show" to local x 100 over 2 s, then OnShowComplete
    }

    public void OnShowComplete()
    {
        // TODO(skeleton): "Hide" to local x 640 and "HideS" to y 0 over 0.25 s, then OnHideComplete
    }

    public void OnHideComplete()
    {
        // TODO(skeleton): deactivate the banners, put the banner back at local x -640
    }
}
