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

/// <summary>Speed streaks of a level-up transition.</summary>
public class SpeedParticle : OvMonoBehaviour
{
    public void StartEmitting(Transform? lastRoadTransform)
    {
        // TODO(skeleton): turn to the piece's z rotation; tween emission rate to 30 over 0.5 s
    }

    public void StopEmitting()
    {
        // TODO(skeleton): tween emission rate to 0 over 1.5 s
    }

    public void OnEmittionUpdate(float value)
    {
        // TODO(skeleton): constant emission rate over time = value
    }
}
