/*
 * Creates the particle systems that hang under a car or its rope, each as its own child object.
 * Make sets up the object, sprite, layer and order with automatic play off; the effect's method
 * then fills in lifetime, speed, size, rate and shape, and Fade usually adds the colour and size
 * change over life. Drift smoke, auras and the spark trail turn automatic play back on, while the
 * others wait to be started. Most effects simulate in world space, so particles already emitted
 * stay on the road as the car drives on.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Cars.Build;

/// <summary>The particle systems of the car templates, described once each.</summary>
public static class CarParticleBuilder
{
    public static ParticleSystem DriftSmoke(Transform parent, string name, Color color, float localY)
    {
        var ps = Make(parent, name, "fx/drift_smoke", new Vector2(0f, localY), -3);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.7f, 1.1f);
        ps.main.startSpeed = new FloatRange(0.1f, 0.5f);
        ps.main.startSize = new FloatRange(0.45f, 0.8f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 90;
        // Both rates are zero although the system plays on awake: it runs but emits nothing until
        // a rate is raised, so a drift can start smoke without restarting the system.
        ps.emission.rateOverTime = 0f;
        ps.emission.rateOverDistance = 0f;
        ps.shape.shapeType = ParticleShapeKind.Circle;
        ps.shape.radius = 0.3f;
        // Puffs grow to 2.2 times their start size, so one born at 0.8 ends at 1.76 as it turns
        // transparent.
        Fade(ps, color, 2.2f);
        ps.main.playOnAwake = true;
        return ps;
    }

    public static ParticleSystem LevelUpSparkle(Transform parent)
    {
        var ps = Make(parent, "PerfectParticle", "fx/glow_dot", Vector2.Zero, 2);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.4f, 0.7f);
        ps.main.startSpeed = new FloatRange(1.5f, 3.5f);
        ps.main.startSize = new FloatRange(0.15f, 0.35f);
        ps.main.maxParticles = 80;
        // At 60 a second and at most 0.7 seconds of life, about 42 sparkles are alive at once,
        // within the cap of 80. Raising rate or lifetime means checking that product against
        // maxParticles.
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleShapeKind.Circle;
        ps.shape.radius = 0.5f;
        Fade(ps, new Color(255, 236, 140), 0.3f);
        return ps;
    }

    public static ParticleSystem LevelUpDust(Transform parent)
    {
        var ps = Make(parent, "DustParticle", "fx/drift_smoke", new Vector2(0f, -0.8f), -3);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.main.startSpeed = new FloatRange(0.2f, 0.8f);
        ps.main.startSize = new FloatRange(0.3f, 0.55f);
        ps.main.maxParticles = 60;
        // About 36 puffs live at once (40 a second for up to 0.9 seconds), below the cap of 60.
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleShapeKind.Circle;
        ps.shape.radius = 0.35f;
        Fade(ps, new Color(235, 225, 200, 150), 1.8f);
        return ps;
    }

    public static ParticleSystem WreckSmoke(Transform parent)
    {
        var ps = Make(parent, "BurningSmoke", "fx/drift_smoke", new Vector2(0f, 0.2f), 4);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        // The long life makes the column: at 14 a second for up to 2.2 seconds about 31 puffs
        // overlap, each swelling to 2.6 times its start size.
        ps.main.startLifetime = new FloatRange(1.4f, 2.2f);
        ps.main.startSpeed = new FloatRange(0.4f, 0.9f);
        ps.main.startSize = new FloatRange(0.5f, 0.9f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 60;
        ps.emission.rateOverTime = 14f;
        ps.shape.shapeType = ParticleShapeKind.Cone;
        ps.shape.angle = 20f;
        ps.shape.radius = 0.3f;
        Fade(ps, new Color(60, 56, 60, 200), 2.6f);
        return ps;
    }

    public static ParticleSystem WreckFire(Transform parent)
    {
        var ps = Make(parent, "Burning", "fx/glow_dot", new Vector2(0f, 0.25f), 3);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.3f, 0.6f);
        ps.main.startSpeed = new FloatRange(0.4f, 1.3f);
        ps.main.startSize = new FloatRange(0.35f, 0.7f);
        ps.main.maxParticles = 60;
        ps.emission.rateOverTime = 36f;
        ps.shape.shapeType = ParticleShapeKind.Cone;
        ps.shape.angle = 25f;
        ps.shape.radius = 0.35f;
        ps.colorOverLifetime.enabled = true;
        // Fire needs three colour keys, so it sets its gradient here instead of calling Fade. A
        // particle living 0.5 seconds goes from yellow to orange in the first 0.2 and to a
        // transparent dark red in the remaining 0.3.
        ps.colorOverLifetime.color = new ColorGradient((0f, new Color(255, 240, 150)), (0.4f, new Color(255, 130, 30)), (1f, new Color(200, 30, 10, 0)));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = FloatCurve.Linear(1f, 0.3f);
        return ps;
    }

    public static ParticleSystem Debris(Transform parent)
    {
        var ps = Make(parent, "Debris", "fx/debris_shard", Vector2.Zero, 5);
        // Overrides the car layer that Make assigned, so shards are sorted with the explosion
        // flash, one order below its 6.
        ps.sortingLayerName = SortingLayers.Effects;
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.main.startSpeed = new FloatRange(2.5f, 5.5f);
        ps.main.startSize = new FloatRange(0.18f, 0.32f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 24;
        // With a zero rate and no automatic play, shards appear only when something emits them
        // explicitly, up to 24 alive at a time.
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleShapeKind.Point;
        Fade(ps, Color.White, 0.6f);
        return ps;
    }

    /// <summary>Glow and sparks round a lightning car, and sparks where its bolt meets the pin.</summary>
    public static ParticleSystem Aura(Transform parent, string name, string sprite, float rate, Color color)
    {
        // Unlike the smoke and spark effects, the simulation space is left at the component's
        // default here; setting it to World would leave the glow behind a moving car.
        var ps = Make(parent, name, sprite, Vector2.Zero, 1);
        ps.main.startLifetime = new FloatRange(0.3f, 0.6f);
        ps.main.startSpeed = new FloatRange(0.2f, 0.8f);
        ps.main.startSize = new FloatRange(0.15f, 0.4f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 40;
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleShapeKind.Circle;
        ps.shape.radius = 0.7f;
        Fade(ps, color, 0.5f);
        ps.main.playOnAwake = true;
        return ps;
    }

    /// <summary>The aura that marks a pink, retro or rainbow car: big, strong glows that read on the bright road.</summary>
    public static ParticleSystem TypeAura(Transform parent, string name, string sprite, float rate, Color color)
    {
        // Starts from Aura and overrides only what differs, so the cap of 40, the shrink to half
        // size and automatic play carry over. The pink car's rate of 26 with lives up to 0.9
        // seconds gives about 23 particles, still under that cap.
        var ps = Aura(parent, name, sprite, rate, color);
        ps.main.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.main.startSize = new FloatRange(0.3f, 0.65f);
        ps.shape.radius = 0.85f;
        // Moves the glow from order 1 to -2, beneath the rope at -1, so the larger particles do
        // not cover the car.
        ps.sortingOrder = -2;
        return ps;
    }

    public static ParticleSystem SparkTrail(Transform parent)
    {
        var ps = Make(parent, "DustTrailSparks", "fx/spark", new Vector2(0f, -0.8f), -2);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.2f, 0.45f);
        ps.main.startSpeed = new FloatRange(0.5f, 1.5f);
        ps.main.startSize = new FloatRange(0.12f, 0.25f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 40;
        ps.emission.rateOverTime = 0f;
        // Emission follows distance, not time: 10 units of travel give 25 sparks, and a standing
        // car gives none.
        ps.emission.rateOverDistance = 2.5f;
        ps.shape.shapeType = ParticleShapeKind.Circle;
        ps.shape.radius = 0.3f;
        Fade(ps, new Color(150, 230, 255), 0.5f);
        ps.main.playOnAwake = true;
        return ps;
    }

    public static ParticleSystem PinSparks(Transform parent)
    {
        var ps = Make(parent, "PinLightning", "fx/spark", Vector2.Zero, 2);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.startLifetime = new FloatRange(0.15f, 0.35f);
        ps.main.startSpeed = new FloatRange(1f, 3f);
        ps.main.startSize = new FloatRange(0.15f, 0.3f);
        ps.main.startRotation = new FloatRange(0f, 360f);
        ps.main.maxParticles = 40;
        // Sparks burst from a single point at 45 a second; with lives up to 0.35 seconds about 16
        // are alive together.
        ps.emission.rateOverTime = 45f;
        ps.shape.shapeType = ParticleShapeKind.Point;
        Fade(ps, new Color(170, 235, 255), 0.4f);
        return ps;
    }

    /// <summary>
    /// Common base for each effect. Automatic play is switched off here, so a method that wants it
    /// must set it to true after this call.
    /// </summary>
    private static ParticleSystem Make(Transform parent, string name, string sprite, Vector2 local, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(local, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Engine.Current.Render.Sprites.Find(sprite);
        ps.sortingLayerName = SortingLayers.Car;
        ps.sortingOrder = order;
        ps.main.playOnAwake = false;
        return ps;
    }

    /// <summary>
    /// Gives a particle its tint and has it fade to transparent while its size runs from 1 to
    /// growTo times the start size. A growTo above 1 suits smoke that spreads, below 1 sparks that
    /// shrink.
    /// </summary>
    private static void Fade(ParticleSystem ps, Color color, float growTo)
    {
        // White leaves the gradient as the only source of tint; another start colour would
        // multiply into it.
        ps.main.startColor = Color.White;
        ps.colorOverLifetime.enabled = true;
        // The end key keeps the RGB and drops only alpha, so the hue holds while fading. The cast
        // makes all four arguments bytes, which selects the byte constructor without ambiguity.
        ps.colorOverLifetime.color = ColorGradient.Fade(color, new Color(color.R, color.G, color.B, (byte)0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = FloatCurve.Linear(1f, growTo);
    }
}
