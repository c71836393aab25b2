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

/// <summary>An interface light that turns yellow in fever.</summary>
public class PerfectLightHandler : OvMonoBehaviour
{
    public static readonly Color LitColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Color initialColor;

    public void Light()
    {
        // TODO(skeleton): tween the image colour to LitColor over 0.5 s ease-out-circ
    }

    public void Dim()
    {
        // TODO(skeleton): tween the image colour back to initialColor over 0.5 s ease-out-circ
    }

    public void OnColorUpdate(Color col)
    {
        if (image) image!.color = col;
    }
}
