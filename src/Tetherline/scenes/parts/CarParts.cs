using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Scenes.Parts;

/// <summary>
/// Cars: one template per car type, wheel trails and pin joints in the pool; the driver assets; the camera
/// rig (follow on the rig, shake on the camera under it). Leaves for the other parts:
/// "CarTemplates" (List&lt;CarTemplates&gt;), "BaseControlInput" (driver assets indexed by DriverTypes),
/// "Camera2DFollow" and "Shake".
/// </summary>
public static class CarParts
{
    public const int NormalCarsPooled = 2;
    public const int SpecialCarsPooled = 1;
    /// <summary>A mark stays 3.5 s; eight racing cars drifting two wheels each through close turns keep about 40 down.</summary>
    public const int WheelTrailsPooled = 48;
    /// <summary>Two per car of a full field (a back turn hands a car to its next pin before the last lets go).</summary>
    public const int PinJointsPooled = 16;
    public const float CameraDamping = 0.35f;

    public static void BuildGame(GameSceneContext ctx)
    {
        var pooler = ctx.Get<ObjectPooler>(SharedKeys.ObjectPooler);
        var templates = new List<CarTemplates>();
        foreach (var type in Enum.GetValues<CarTypes>())
        {
            var template = CarBuilder.Create(type);
            templates.Add(template);
            int amount = type == CarTypes.NormalCar ? NormalCarsPooled : SpecialCarsPooled;
            pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = template.Template, AmountToPool = amount, ShouldExpand = true });
        }
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = WheelTrailBuilder.WheelTrail(), AmountToPool = WheelTrailsPooled, ShouldExpand = true });
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = PinJoint.Template(), AmountToPool = PinJointsPooled, ShouldExpand = true });
        ctx.Shared[nameof(CarTemplates)] = templates;
        // One material for every rainbow-coloured thing, so they all cycle together (the game manager turns it).
        ctx.Shared[SharedKeys.RainbowMaterial] = new Material("Rainbow");
        if (ctx.Content.Data.Drivers is { } drivers) ctx.Shared[nameof(BaseControlInput)] = drivers.CreatePrototypes();
        BuildCameraRig(ctx);
    }

    private static void BuildCameraRig(GameSceneContext ctx)
    {
        var camera = ctx.Get<Camera>(SharedKeys.Camera);
        var rig = new GameObject("CameraRig");
        rig.transform.position = camera.transform.position;
        camera.transform.SetParent(rig.transform, false);
        camera.transform.localPosition = Vector3.Zero;
        var follow = rig.AddComponent<Camera2DFollow>();
        // A one-second spring trails a swinging car (7-8 units/s) right off the narrow portrait view.
        follow.damping = CameraDamping;
        ctx.Shared[nameof(Camera2DFollow)] = follow;
        var shake = camera.gameObject.AddComponent<Shake>();
        shake.WillShakeDampen = true;
        shake.shakeAmount = 0.35f;
        ctx.Shared[nameof(Shake)] = shake;
        ctx.Shared[nameof(SpeedParticle)] = BuildSpeedStreaks(camera.transform);
    }

    /// <summary>Streaks that rush back past the view while a level-up carries the car on.</summary>
    private static SpeedParticle BuildSpeedStreaks(Transform camera)
    {
        var go = new GameObject("SpeedStreaks", camera);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Engine.Current.Render.Sprites.Find("fx/speed_streak");
        ps.sortingLayerName = SortingLayers.Effects;
        ps.main.simulationSpace = ParticleSimulationSpace.Local;
        ps.main.startLifetime = new FloatRange(0.5f, 0.8f);
        ps.main.startSpeed = new FloatRange(-26f, -18f);
        ps.main.startSize = new FloatRange(2.4f, 4.4f);
        ps.main.maxParticles = 60;
        ps.main.playOnAwake = true;
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleShapeKind.Cone;
        ps.shape.angle = 0f;
        ps.shape.radius = 4.5f;
        ps.main.startColor = Color.White;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ColorGradient((0f, new Color(255, 255, 255, 0)), (0.2f, new Color(255, 255, 255, 200)), (1f, new Color(255, 255, 255, 0)));
        return go.AddComponent<SpeedParticle>();
    }
}
