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

/// <summary>A car with glowing neon strips whose rope colour follows the fever look.</summary>
public class NeonCar : Car
{
    public SpriteRenderer? neonTop;
    public SpriteRenderer? neonBot;
    public Sprite? normalNeonTop;
    public Sprite? normalNeonBot;
    public Sprite? perfectNeonTop;
    public Sprite? perfectNeonBot;
    public SpriteRenderer? ropeSpriteRenderer;
    public Color normalRopeColor = Color.White;
    public Color perfectRopeColor = Color.White;

    public override CarTypes CarType => CarTypes.NeonCar;

    public void OnNeonUpdate(float val)
    {
        // TODO(skeleton): both neon sprites take neonTop's colour with alpha val
    }

    public override void SetNormalCar()
    {
        // TODO(skeleton): normal neon sprites, rope and dust colour normalRopeColor
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        // TODO(skeleton): perfect neon sprites, rope and dust colour perfectRopeColor
        base.SetPerfectCar();
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        // TODO(skeleton): both neon sprites get the layer
        base.ChangeSortingLayerOfCar(sortingLayer);
    }
}
