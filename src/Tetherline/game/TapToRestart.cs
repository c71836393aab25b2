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

/// <summary>Developer aid: key T slides in the restart hint.</summary>
public class TapToRestart : OvMonoBehaviour
{
    public Text? restartText;
    public EaseType appearEase;
    public EaseType showEase;
    public EaseType hideEase;

    public void CommentThrow()
    {
        // TODO(skeleton): show restartText; move "Appear" to local x -100 and scale "AppearS" to y 1, then OnAppearComplete
    }

    public void OnAppearComplete()
    {
        // TODO(skeleton): move "Show" to local x 8 over 2 s
    }
}
