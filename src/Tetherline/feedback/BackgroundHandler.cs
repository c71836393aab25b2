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

/// <summary>The camera background: follows the colour level and darkens in fever.</summary>
public class BackgroundHandler : OvMonoBehaviour
{
    public void ChangeBackgroundColor(Color color, bool withFade)
    {
        // TODO(skeleton): at once, or a 1 s linear colour tween through OnColorUpdate then OnColorComplete
        if (!withFade) OnColorUpdate(color);
    }

    public void OnColorUpdate(Color color)
    {
        // TODO(skeleton): camera background = color with v moved towards 0.3 by the fever dial
    }

    public void OnColorComplete(Color color)
    {
        // TODO(skeleton): in fever: the player's car trail and CurrentTrailColor take color
    }
}
