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

/// <summary>A car picture with its aura, floating gently.</summary>
public class MenuCarAnimationHandler : OvMonoBehaviour
{
    public Image? carImage;
    public Image? carShadow;
    public Image? neonCarImage;
    public SpriteRenderer? rainbowCarImage;
    public ParticleSystem? lightningAura;
    public ParticleSystem? pinkAura;
    public ParticleSystem? retroAura;
    public ParticleSystem? neonAura;
    public Vector2 initialCarPosition;

    public CarSetup? itemDetail { get; private set; }

    public void Setup(CarSetup setup, float phasing)
    {
        itemDetail = setup;
        // TODO(skeleton): set the pictures, start HandleAnimation(phasing), show the type's aura
    }

    public IEnumerator HandleAnimation(float phasing)
    {
        // TODO(skeleton): bob the car along GameSettings.CarMarketAnimation
        yield break;
    }
}
