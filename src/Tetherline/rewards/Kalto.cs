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

namespace Orvane.KaltoFlow;

/// <summary>One flying gem icon.</summary>
public class Kalto : PoolableObject
{
    public Vector2 MoveTarget;
    public double KaltoValue;
    public DistortedMovementSettings? DistortedMovementSettings;
    public TwoStepMovementSettings? TwoStepMovementSettings;
    public Action<double>? OnKaltoReach;

    public void DistortedMovement()
    {
        // TODO(skeleton): start the distorted flight routine
    }

    public void TwoStepMovement()
    {
        // TODO(skeleton): spread tween, then move tween to MoveTarget
    }

    public void OnSpreadStart() { }

    public void OnSpreadComplete()
    {
        // TODO(skeleton): "TwoStepMove" to MoveTarget, then OnMoveComplete
    }

    public void OnMoveComplete()
    {
        // TODO(skeleton): raise OnKaltoReach with KaltoValue, then fade out
    }

    public void OnComplete() => Deactivate();

    public void StopParticle() => particleSystem?.Stop();

    public void SetLayerSettings(int layerID, int orderlayer)
    {
        // TODO(skeleton): sorting layer and order of the icon's particle renderer
    }

    public override void Init() { }

    public override void CleanUp()
    {
        StopParticle();
        transform.localScale = Vector3.One;
        OnKaltoReach = null;
    }
}
