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

/// <summary>The start banner; starts the camera follow when the player's car crosses it.</summary>
public class StartLine : OvMonoBehaviour
{
    public SpriteRenderer? line;
    public Camera2DFollow? cameraFollow;
    public WorldText? text;
    public SpriteRenderer? flag;

    public void ShowElements()
    {
        // TODO(skeleton): fade text/flag in and scale the line to x 1 over 0.25 s, ignoring time scale
    }

    public void HideElements()
    {
        // TODO(skeleton): fade out 1 s, line to x 0 in 0.5 s, grow the text 5x in 1.2 s then OnAnimationComplete
    }

    public void ColorUpdate(float value)
    {
        // TODO(skeleton): alpha of text and flag = value
    }

    public void OnTextSizeUpdate(Vector2 size)
    {
        // TODO(skeleton): set the text rectangle's size
    }

    public void OnAnimationComplete() => gameObject.SetActive(false);
}
