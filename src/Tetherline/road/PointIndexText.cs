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

/// <summary>The number painted on a turn; lit when the player passes it.</summary>
public class PointIndexText : OvMonoBehaviour
{
    public WorldText? text;
    public RoadObject? Road;
    public float initialAlpha;
    private int index;

    public int Index
    {
        get => index;
        set
        {
            index = value;
            if (text) text!.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Reset()
    {
        // TODO(skeleton): stop all tweens on the object
    }

    public void SetColor(Color color)
    {
        if (text) text!.color = color;
    }

    public Color GetColor() => text ? text!.color : Color.White;

    public void LightText()
    {
        // TODO(skeleton): alpha 1, pop the scale to 1.25x and tween back over 0.25 s ease-in-sine
    }

    public void ChangeSortingLayer(string layer)
    {
        // TODO(skeleton): sorting layer of the text's renderer
    }
}
