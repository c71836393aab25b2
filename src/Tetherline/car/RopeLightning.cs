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

/// <summary>The lightning car's rope: a crackling bolt instead of a thrown line.</summary>
public class RopeLightning : Rope
{
    public ParticleSystem? pinLightning;

    public override void PlayRopeFling() { }

    public override void OnPinAttached()
    {
        // TODO(skeleton): player: PlayLightningShock(0.2); play pinLightning at the pin
        base.OnPinAttached();
    }

    public override void Hide()
    {
        // TODO(skeleton): player: StopLightningShock(0.2)
        AnimateToCar();
    }
}
