/*
 * Pulses the alpha of a car's neon strips and halo through one looping tween, and swaps strip
 * sprites and rope colour between a normal and a perfect look. Both looks go through SetNeon,
 * which changes sprites while the tween keeps changing alpha. ApplyArt replaces the sprites of
 * both looks, but derives only the normal rope colour from the art's variant.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Rendering;

/// <summary>A car with glowing neon strips whose rope colour follows the fever look.</summary>
public class NeonCar : Car
{
    private const string GlowTween = "NeonGlow";

    public SpriteRenderer? neonTop;
    public SpriteRenderer? neonBot;
    public Sprite? normalNeonTop;
    public Sprite? normalNeonBot;
    public Sprite? perfectNeonTop;
    public Sprite? perfectNeonBot;
    public SpriteRenderer? ropeSpriteRenderer;
    public Color normalRopeColor = Color.White;
    public Color perfectRopeColor = Color.White;
    /// <summary>A soft halo under the car in the strips' colour, breathing with them.</summary>
    public SpriteRenderer? glow;
    public const float GlowAlpha = 0.95f;

    private Action<float>? onNeon;

    public override CarTypes CarType => CarTypes.NeonCar;

    protected override void Start()
    {
        onNeon ??= OnNeonUpdate;
        Tween.ValueTo(gameObject, 1f, 0.3f, new TweenArgs { Name = GlowTween, Time = 2f, EaseType = EaseType.easeInOutSine, LoopType = LoopType.pingPong }, onNeon);
    }

    public void OnNeonUpdate(float val)
    {
        // The top strip leads: without it the bottom strip and the halo are not updated.
        if (!neonTop.IsAlive()) return;
        // Takes the strip's current colour and replaces its alpha; the bottom strip then gets this
        // whole colour, not just the alpha.
        var c = neonTop.color.ChangeAlpha(val);
        neonTop.color = c;
        if (neonBot.IsAlive()) neonBot.color = c;
        // Scaled so the halo stays a little fainter than the strips: as val runs from 1 to 0.3,
        // its alpha runs from 0.95 to 0.285.
        if (glow.IsAlive()) glow.color = glow.color.ChangeAlpha(val * GlowAlpha);
    }

    public override void SetNormalCar()
    {
        SetNeon(normalNeonTop, normalNeonBot, normalRopeColor);
        base.SetNormalCar();
    }

    public override void SetPerfectCar()
    {
        SetNeon(perfectNeonTop, perfectNeonBot, perfectRopeColor);
        base.SetPerfectCar();
    }

    private void SetNeon(Sprite? top, Sprite? bottom, Color ropeColor)
    {
        if (neonTop.IsAlive()) neonTop.sprite = top;
        if (neonBot.IsAlive()) neonBot.sprite = bottom;
        if (ropeSpriteRenderer.IsAlive()) ropeSpriteRenderer.color = ropeColor;
        // The dust shares the rope's colour, so it changes with the look too.
        if (dustParticle.IsAlive()) dustParticle.main.startColor = ropeColor;
    }

    public override void ChangeSortingLayerOfCar(string sortingLayer)
    {
        SetLayer(glow, sortingLayer);
        SetLayer(neonTop, sortingLayer);
        SetLayer(neonBot, sortingLayer);
        base.ChangeSortingLayerOfCar(sortingLayer);
    }

    protected override void ApplyArt(ArtCar art)
    {
        base.ApplyArt(art);
        normalNeonTop = engine.Render.Sprites.Find(art.NeonTop);
        normalNeonBot = engine.Render.Sprites.Find(art.NeonBottom);
        perfectNeonTop = engine.Render.Sprites.Find(art.NeonTopPerfect);
        perfectNeonBot = engine.Render.Sprites.Find(art.NeonBottomPerfect);
        // A variant other than "magenta" or "lime" gets the light blue default.
        var colour = GlowColorOf(art.Variant);
        if (glow.IsAlive()) glow.color = colour.ChangeAlpha(GlowAlpha);
        ownTrailColor = colour.ChangeAlpha(0.85f);
        UpdateCarTrailColor(ownTrailColor);
        normalRopeColor = colour;
        // The new sprites and colour are only stored until SetNeon puts them on the renderers, so
        // the car shows its normal look at once.
        SetNeon(normalNeonTop, normalNeonBot, normalRopeColor);
    }

    /// <summary>The strips' colour of each neon variant of the art.</summary>
    public static Color GlowColorOf(string variant) => variant switch
    {
        "magenta" => new Color(255, 80, 225),
        "lime" => new Color(170, 255, 70),
        _ => new Color(80, 235, 255),
    };
}
