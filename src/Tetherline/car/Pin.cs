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

/// <summary>A turn's rope anchor; holds one joint per roped car, keyed by race index.</summary>
public class Pin : OvMonoBehaviour
{
    public const string PinHighlightAnimName = "PinHighlightAnim";
    public const string PinConnectionAnimationName = "PinConnectionAnimation";

    public Dictionary<int, PinJoint> connectedPins = new();

    public void Disable()
    {
        // TODO(skeleton): ChangeColor(current colour with saturation 0.2 and value 0.5, ease-out-sine)
    }

    public void Enable() => ChangeColor(Color.White, EaseType.easeInSine);

    public void ChangeColor(Color color, EaseType easeType)
    {
        // TODO(skeleton): tween "PinHighlightAnim" from the sprite colour to color in 0.12 s via UpdateColor
    }

    public void UpdateColor(Color newColor)
    {
        if (spriteRenderer) spriteRenderer!.color = newColor;
    }

    public void RopeConnected()
    {
        // TODO(skeleton): scale to 1.2 then elastic "PinConnectionAnimation" back to 1 over 1 s
    }

    public void AttachToJoint(int carIndex, Rigidbody2D carBody)
    {
        // TODO(skeleton): unless already joined: pooled PinJoint under the pin at (0,0,0), attach carBody, store under carIndex
    }

    public void DetachFromJoint(int carIndex)
    {
        // TODO(skeleton): deactivate and forget the joint stored under carIndex
    }
}
