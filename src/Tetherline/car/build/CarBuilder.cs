/*
 * Assembles a car as a tree of game objects in code. Create hands Build to a Prefab as a delegate;
 * Build puts the body, physics and car component on the root, then hangs the parts under it and
 * stores them in the car's fields. BuildRope and AddSpecialParts fill in what differs by car type.
 * The order matters: the special parts read the rope and recolour the trail, so both must exist by
 * then. Parts that show only at certain moments start disabled.
 */
using Orvane;
using Microsoft.Xna.Framework;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

namespace Tetherline.Cars.Build;

/// <summary>
/// Builds the car template of each <see cref="CarTypes"/>: body, shadow, rope, smoke and wreck effects,
/// light trail, race tags and the physics body. Sprites default to the first art car of the type's style;
/// <see cref="Car.ChangeSelectedCar"/> swaps in the chosen car's sprites and measurements.
/// </summary>
public static class CarBuilder
{
    /// <summary>
    /// Used where the art gives no measurement. The three defaults belong together: wheels at x
    /// ±0.33 lie just inside the half width of 0.36, and y −0.45 is behind the centre but within
    /// the half length of 0.865.
    /// </summary>
    public static readonly Vector2 DefaultBodySize = new(0.72f, 1.73f);
    public static readonly Vector2 DefaultLeftWheel = new(-0.33f, -0.45f);
    public static readonly Vector2 DefaultRightWheel = new(0.33f, -0.45f);
    public const float RopeAnchorY = 0.35f;
    public const float CarTrailWidth = 0.55f;
    public static readonly Color FeverSmokeColor = new(255, 120, 220, 200);
    public static readonly Color NormalSmokeColor = new(255, 255, 255, 150);
    /// <summary>
    /// The rope's height is divided evenly among these: at height 4.5, nine segments end 0.5 apart
    /// along the line.
    /// </summary>
    public const int BoltSegments = 9;
    public const float OwnTrailMinTime = 0.35f;

    /// <summary>The template of <paramref name="type"/>; every car made from it reaches the game through <paramref name="port"/>.</summary>
    public static CarTemplates Create(CarTypes type, ICarPort port)
    {
        // One string names both the pool and the prefab, so the two cannot drift apart.
        string kind = KindOf(type);
        return new CarTemplates { Type = type, PoolKind = kind, Template = new Prefab(kind, () => Build(type, port)) };
    }

    /// <summary>
    /// The names come from the classes, so renaming a car class also changes its pool kind. A type
    /// not listed here shares the plain car's kind; a new car class needs a case both here and in
    /// the component switch in Build.
    /// </summary>
    public static string KindOf(CarTypes type) => type switch
    {
        CarTypes.LightningCar => nameof(LightningCar),
        CarTypes.PinkCar => nameof(PinkCar),
        CarTypes.RetroCar => nameof(RetroCar),
        CarTypes.RainbowCar => nameof(RainbowCar),
        CarTypes.NeonCar => nameof(NeonCar),
        _ => nameof(Car),
    };

    private static GameObject Build(CarTypes type, ICarPort port)
    {
        // May be null, hence the fallbacks below: measurements drop to the defaults, and sprite
        // lookups are passed a null name.
        var art = CarArt.FirstOfStyle(type);
        // The physics layer is looked up by the sorting layer's name, so a layer of that same name
        // has to exist.
        var go = new GameObject(KindOf(type)) { tag = Car.CarTag, layer = LayerMask.NameToLayer(SortingLayers.Car) };
        var t = go.transform;

        var body = go.AddComponent<SpriteRenderer>();
        body.sprite = Engine.Current.Render.Sprites.Find(art?.Normal);
        body.sortingLayerName = SortingLayers.Car;

        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        rb.angularDrag = 2f;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = art?.BodySize ?? DefaultBodySize;

        // This has to agree with KindOf, or an object would be named and pooled as one kind while
        // carrying another kind's component.
        Car car = type switch
        {
            CarTypes.LightningCar => go.AddComponent<LightningCar>(),
            CarTypes.PinkCar => go.AddComponent<PinkCar>(),
            CarTypes.RetroCar => go.AddComponent<RetroCar>(),
            CarTypes.RainbowCar => go.AddComponent<RainbowCar>(),
            CarTypes.NeonCar => go.AddComponent<NeonCar>(),
            _ => go.AddComponent<Car>(),
        };
        car.Port = port;
        car.carSprite = body.sprite;
        car.carPerfectSprite = Engine.Current.Render.Sprites.Find(art?.Perfect);
        car.carWreckSprite = Engine.Current.Render.Sprites.Find(art?.Wreck);

        // Without shadow art the normal body sprite serves as the silhouette, tinted black on the
        // next line. Negative orders stack parts downward within the car layer: rope −1, rope
        // shadow −2, car shadow −4, trail −6.
        car.shadow = Sprite(t, "Shadow", art?.Shadow ?? art?.Normal, Vector2.Zero, -4);
        car.shadow.color = new Color(0f, 0f, 0f, Car.ShadowAlpha);
        // An empty object that only marks a point; as a child of the car, it turns and moves with
        // the body.
        car.leftWheelPosition = new GameObject("LeftWheel", t).transform;
        car.leftWheelPosition.localPosition = new Vector3(art?.LeftRearWheel ?? DefaultLeftWheel, 0f);
        car.rightWeelPosition = new GameObject("RightWheel", t).transform;
        car.rightWeelPosition.localPosition = new Vector3(art?.RightRearWheel ?? DefaultRightWheel, 0f);

        car.rope = BuildRope(t, type == CarTypes.LightningCar);

        car.smokeParticle = CarParticleBuilder.DriftSmoke(t, "DriftSmoke", NormalSmokeColor, -0.6f);
        // Same offset as the normal smoke, so switching between the two changes the colour and not
        // where it rises.
        car.perfectSmokeParticle = CarParticleBuilder.DriftSmoke(t, "PerfectDriftSmoke", FeverSmokeColor, -0.6f);
        car.perfectParticle = CarParticleBuilder.LevelUpSparkle(t);
        car.dustParticle = CarParticleBuilder.LevelUpDust(t);
        car.burningSmokeParticle = CarParticleBuilder.WreckSmoke(t);
        car.burningParticle = CarParticleBuilder.WreckFire(t);
        car.debrisParticle = CarParticleBuilder.Debris(t);
        car.explosionFlash = Sprite(t, "ExplosionFlash", "fx/explosion_flash", Vector2.Zero, 6);
        // The Sprite helper puts parts on the car layer; the flash is moved to the effects layer.
        car.explosionFlash.sortingLayerName = SortingLayers.Effects;
        car.explosionFlash.size = new Vector2(2f, 2f);
        car.explosionFlash.enabled = false;

        var trailGo = new GameObject("CarTrail", t);
        // Behind the centre but still inside the default half length of 0.865, so the trail's
        // start is hidden under the body.
        trailGo.transform.localPosition = new Vector3(0f, -0.7f, 0f);
        var trail = trailGo.AddComponent<TrailRenderer>();
        trail.sortingLayerName = SortingLayers.Car;
        trail.sortingOrder = -6;
        trail.startWidth = CarTrailWidth;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.1f;
        // The plain car keeps this time; OwnTrail replaces it for the types that call it. The neon
        // car does not, so its trail starts with this value too.
        trail.time = GameContent.Current.Settings.CarTrailMin;
        car.carTrail = trail;

        car.playerPointer = Sprite(t, "PlayerPointer", "prop/player_pointer", new Vector2(0f, Car.TagHeight), 8);
        car.playerPointer.sortingLayerName = SortingLayers.Effects;
        car.playerPointer.size = new Vector2(0.55f, 0.55f);
        car.playerPointer.enabled = false;
        var nameGo = new GameObject("DriverName", t);
        var label = nameGo.AddComponent<WorldText>();
        label.fontSize = 0.38f;
        // White names cross the light road: a dark rim keeps them readable on it.
        label.outlineColor = new Color(20, 16, 48, 220);
        label.sortingLayerName = SortingLayers.Effects;
        label.enabled = false;
        car.driverNameText = label;

        // Must follow the rope and the trail: the neon case copies the rope's renderer, and
        // OwnTrail skips the trail's colours when there is none yet.
        AddSpecialParts(car, t, art);
        // Room for the two wheel trails a drift hangs under the car, so the first drift grows no list.
        t.ReserveChildren(t.childCount + 2);
        return go;
    }

    private static Rope BuildRope(Transform car, bool lightning)
    {
        var go = new GameObject("Rope", car);
        // The rope's own origin, 0.35 ahead of the car's centre. The shadow, end and bolt are its
        // children, so their positions count from here.
        go.transform.localPosition = new Vector3(0f, RopeAnchorY, 0f);
        var line = go.AddComponent<SpriteRenderer>();
        line.sprite = Engine.Current.Render.Sprites.Find("prop/rope");
        line.sortingLayerName = SortingLayers.Car;
        line.sortingOrder = -1;
        // Zero length at first: the rope has a width but nothing to show until it is thrown.
        line.size = new Vector2(Rope.Width, 0f);
        Rope rope = lightning ? go.AddComponent<RopeLightning>() : go.AddComponent<Rope>();
        rope.ropeShadow = Sprite(go.transform, "RopeShadow", "prop/rope_shadow", Vector2.Zero, -2);
        rope.ropeShadow.color = new Color(0f, 0f, 0f, Rope.OtherShadowAlpha);
        rope.ropeShadow.size = new Vector2(Rope.Width, 0f);
        rope.ropeEnd = Sprite(go.transform, "RopeEnd", "prop/rope_end", Vector2.Zero, 0);
        rope.ropeEnd.size = new Vector2(0.3f, 0.3f);
        rope.ropeEnd.enabled = false;
        // Decided by the component just added, so the bolt parts and the class that drives them go
        // together.
        if (rope is RopeLightning bolt)
        {
            // Starts in the glow of a car that is not the player's, the fainter of the two.
            line.color = RopeLightning.OtherGlowColor;
            bolt.pinLightning = CarParticleBuilder.PinSparks(go.transform);
            // Filled in index order because ShapeBolt chains the segments from the car outward,
            // each starting where the previous one ended; a null left in the array would fail
            // there.
            bolt.bolt = new SpriteRenderer[BoltSegments];
            for (int i = 0; i < BoltSegments; i++)
            {
                var segment = Sprite(go.transform, "Bolt" + i, null, Vector2.Zero, 0);
                // Set after the helper, which finds sprites by name and is given none here.
                // ShapeBolt then stretches the white sprite through its size.
                segment.sprite = Tetherline.Platform.Rendering.Sprite.White;
                segment.color = RopeLightning.BoltColor;
                // ShapeBolt enables the segments once the rope's height is above 0.
                segment.enabled = false;
                bolt.bolt[i] = segment;
            }
        }
        return rope;
    }

    private static void AddSpecialParts(Car car, Transform t, ArtCar? art)
    {
        // Switches on the component rather than the type value, which gives typed access to the
        // subclass fields. A plain car matches no case and gets nothing extra.
        switch (car)
        {
            case LightningCar lightning:
                lightning.auraParticles = CarParticleBuilder.Aura(t, "Aura", "fx/glow_dot", 12f, new Color(120, 200, 255, 160));
                lightning.auraSparks = CarParticleBuilder.Aura(t, "AuraSparks", "fx/spark", 6f, new Color(200, 240, 255));
                lightning.dustTrailSparks = CarParticleBuilder.SparkTrail(t);
                OwnTrail(car, new Color(140, 220, 255, 210));
                break;
            case PinkCar:
                car.typeAura = CarParticleBuilder.TypeAura(t, "PinkAura", "fx/glow_dot", 26f, new Color(255, 70, 185, 235));
                OwnTrail(car, new Color(255, 120, 205, 220));
                break;
            case RetroCar retro:
                // A second smoke layer 0.15 further back than the main one at −0.6, in darker or
                // warmer colours, so the two overlap into a thicker cloud.
                retro.driftSmokeSub = CarParticleBuilder.DriftSmoke(t, "DriftSmokeSub", new Color(120, 110, 105, 140), -0.75f);
                retro.driftSmokePerfectSub = CarParticleBuilder.DriftSmoke(t, "PerfectDriftSmokeSub", new Color(255, 170, 60, 160), -0.75f);
                car.typeAura = CarParticleBuilder.TypeAura(t, "RetroAura", "fx/spark", 22f, new Color(255, 140, 30, 240));
                OwnTrail(car, new Color(255, 165, 60, 220));
                break;
            case RainbowCar:
                // Aura and trail share the body tint and differ only in alpha, so changing the
                // tint changes both.
                car.typeAura = CarParticleBuilder.TypeAura(t, "RainbowAura", "fx/glow_dot", 20f, RainbowCar.BodyTint.ChangeAlpha(0.85f));
                OwnTrail(car, RainbowCar.BodyTint.ChangeAlpha(0.9f));
                break;
            case NeonCar neon:
                neon.normalNeonTop = Engine.Current.Render.Sprites.Find(art?.NeonTop);
                neon.normalNeonBot = Engine.Current.Render.Sprites.Find(art?.NeonBottom);
                neon.perfectNeonTop = Engine.Current.Render.Sprites.Find(art?.NeonTopPerfect);
                neon.perfectNeonBot = Engine.Current.Render.Sprites.Find(art?.NeonBottomPerfect);
                // Order −3 puts the glow under the neon bottom at −1 and above the shadow at −4;
                // the neon top at 1 is the highest of these.
                neon.glow = Sprite(t, "NeonGlow", "fx/glow_dot", Vector2.Zero, -3);
                neon.glow.size = new Vector2(2.6f, 3.6f);
                // Only the minimum time is set here; the trail's colours and current time are left
                // as Build made them.
                neon.ownTrailMinTime = OwnTrailMinTime;
                neon.neonTop = Sprite(t, "NeonTop", art?.NeonTop, Vector2.Zero, 1);
                neon.neonBot = Sprite(t, "NeonBottom", art?.NeonBottom, Vector2.Zero, -1);
                // Kept so the neon car can recolour the rope line; null when there is no rope.
                neon.ropeSpriteRenderer = car.rope.IsAlive() ? car.rope.spriteRenderer : null;
                neon.normalRopeColor = new Color(90, 240, 255);
                neon.perfectRopeColor = new Color(255, 90, 230);
                break;
        }
    }

    /// <summary>Special cars show their own trail colour, and some of it outside fever too.</summary>
    private static void OwnTrail(Car car, Color color)
    {
        // The car's fields are set even without a trail renderer; the lines after the check give
        // an existing trail the same look from the start.
        car.ownTrailColor = color;
        car.ownTrailMinTime = OwnTrailMinTime;
        if (car.carTrail is null) return;
        car.carTrail.startColor = color;
        // Same hue with alpha 0, so the tail thins out to transparent instead of shifting colour.
        car.carTrail.endColor = color.ChangeAlpha(0f);
        car.carTrail.time = OwnTrailMinTime;
    }

    /// <summary>
    /// Makes a child with its own renderer on the car layer. Size and enabled state are left alone,
    /// so callers set them afterwards where they need to.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, string? sprite, Vector2 local, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(local, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Current.Render.Sprites.Find(sprite);
        r.sortingLayerName = SortingLayers.Car;
        r.sortingOrder = order;
        return r;
    }
}
