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

/// <summary>A gem pickup on a road piece.</summary>
public class KaltoItem : PoolableObject
{
    public WorldText? collectedAmount;

    public void KaltoCollected()
    {
        // TODO(skeleton): 2 gems (4 in fever): text, "Collect" trigger, mission, sound, GameManager.IncreaseCurrency
    }

    public override void Init()
    {
        animator?.ResetTrigger("Collect");
    }

    public override void CleanUp() { }
}
