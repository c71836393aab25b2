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

/// <summary>A pooled hinge that holds a swinging car at its distance from the pin.</summary>
public class PinJoint : PoolableObject
{
    public PinHinge2D? pinJoint
    {
        get
        {
            // TODO(skeleton): cached PinHinge2D of this object
            return GetComponent<PinHinge2D>();
        }
    }

    public void AttachToJoint(Rigidbody2D carBody)
    {
        // TODO(skeleton): hinge's connected body = carBody
    }

    public void DetachFromJoint() => Deactivate();

    public override void Init() { }

    public override void CleanUp()
    {
        // TODO(skeleton): hinge's connected body = none
    }
}
