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

/// <summary>A floating drift counter (kept for templates; the game never spawns one).</summary>
public class DriftingPoint : PoolableObject
{
    public float increaseValue = 1f;
    public WorldText? text;
    public bool isCounting;
    public float driftingValue;

    public override void Init()
    {
        driftingValue = 0f;
        isCounting = true;
    }

    public void Step(Vector3 position)
    {
        // TODO(skeleton): every fifth frame add frame time x increaseValue x 60 and show "{0:F1}"; always move to position
    }

    public void EndDrifting()
    {
        // TODO(skeleton): stop counting; fade the text alpha to 0 over 0.5 s then OnAnimationCompleted
        isCounting = false;
    }

    public void OnAlphaChange(float alpha)
    {
        // TODO(skeleton): text alpha
    }
    public void OnAnimationCompleted() => Deactivate();

    public override void CleanUp()
    {
        // TODO(skeleton): restore text alpha 1
        isCounting = false;
    }
}
