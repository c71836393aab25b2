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

/// <summary>A pooled tyre mark laid while a car drifts; fades out on the road after release.</summary>
public class WheelTrail : PoolableObject
{
    public TrailRenderer? trail;
    public float initStartAlpha;
    public float initEndAlpha;

    public override void Init()
    {
        // TODO(skeleton): clear the trail's points and enable its renderer
    }

    public override void CleanUp()
    {
        // TODO(skeleton): disable the renderer, stop tweens, restore the authored alphas
    }

    public void ChangeTrailColor(Color newColor)
    {
        // TODO(skeleton): start/end colour = newColor's RGB with initStartAlpha / initEndAlpha
    }

    public void ChangeSortingLayer(string sortingLayer)
    {
        // TODO(skeleton): trail renderer's sorting layer
    }

    public void Fadeout()
    {
        // TODO(skeleton): when active: wait 3 s, fade both alphas to 0 over 0.5 s, then OnOpacityCompleted
    }

    public void OnStartOpacityChange(float alpha)
    {
        // TODO(skeleton): trail start alpha
    }
    public void OnEndOpacityChange(float alpha)
    {
        // TODO(skeleton): trail end alpha
    }
    public void OnOpacityCompleted() => Deactivate();
}
