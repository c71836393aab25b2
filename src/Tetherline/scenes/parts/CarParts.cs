using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Scenes.Parts;

/// <summary>
/// Cars: one template per car type, wheel trails and pin joints in the pool; the driver assets; the camera
/// rig (follow on the rig, shake on the camera under it). Leaves the templates, the drivers (indexed by
/// DriverTypes), the follow and the shake for the other parts.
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
        var pooler = ctx.Pooler;
        var templates = new List<CarTemplates>();
        var port = new CarPort();
        foreach (var type in Enum.GetValues<CarTypes>())
        {
            var template = CarBuilder.Create(type, port);
            templates.Add(template);
            int amount = type == CarTypes.NormalCar ? NormalCarsPooled : SpecialCarsPooled;
            pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = template.Template, AmountToPool = amount, ShouldExpand = true });
        }
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = WheelTrailBuilder.WheelTrail(), AmountToPool = WheelTrailsPooled, ShouldExpand = true });
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = PinJoint.Template(), AmountToPool = PinJointsPooled, ShouldExpand = true });
        ctx.CarTemplates = templates;
        ctx.Drivers = ctx.Content.Data.Drivers?.CreatePrototypes() ?? Array.Empty<BaseControlInput?>();
        // One material for every rainbow-coloured thing, so they all cycle together (the game manager turns it).
        ctx.RainbowMaterial = new Material("Rainbow");
        BuildCameraRig(ctx);
    }

    private static void BuildCameraRig(GameSceneContext ctx)
    {
        var camera = ctx.Camera;
        var rig = new GameObject("CameraRig");
        rig.transform.position = camera.transform.position;
        camera.transform.SetParent(rig.transform, false);
        camera.transform.localPosition = Vector3.Zero;
        var follow = rig.AddComponent<Camera2DFollow>();
        // A one-second spring trails a swinging car (7-8 units/s) right off the narrow portrait view.
        follow.damping = CameraDamping;
        ctx.CameraFollow = follow;
        var shake = camera.gameObject.AddComponent<Shake>();
        shake.WillShakeDampen = true;
        shake.shakeAmount = 0.35f;
        ctx.Shake = shake;
    }
}
