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

public class RetroCar : Car
{
    public ParticleSystem? driftSmokeSub;
    public ParticleSystem? driftSmokePerfectSub;

    public override CarTypes CarType => CarTypes.RetroCar;

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        // TODO(skeleton): skip when the body is already on that layer; else base, then the extra particle systems
        base.ChangeSortingLayerOfCar(sortingLayer);
    }
}
