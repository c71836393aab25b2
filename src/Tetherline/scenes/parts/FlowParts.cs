using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes.Parts;

/// <summary>Game flow: managers, camera, canvas and its layers (foundation); start screen, tutorial, race coordinator (game).</summary>
public static class FlowParts
{
    /// <summary>Reference resolution of the game's interface (portrait).</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static void BuildFoundation(GameSceneContext ctx)
    {
        ctx.Managers = new GameObject("Managers");
        var pooler = new GameObject("ObjectPooler", ctx.Managers.transform).AddComponent<ObjectPooler>();
        ctx.Shared[SharedKeys.ObjectPooler] = pooler;
        ctx.Shared[SharedKeys.InputManager] = new GameObject("InputManager", ctx.Managers.transform).AddComponent<InputManager>();

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = ctx.Settings.NormalCamSize;
        cam.transform.position = new Vector3(0, 0, -10);
        ctx.Shared[SharedKeys.Camera] = camera;

        var canvasGo = new GameObject("Canvas");
        ctx.Canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        RectTransform.Of(canvasGo);
        ctx.HudLayer = Layer(canvasGo, "Hud");
        ctx.ScreensLayer = Layer(canvasGo, "Screens");
        ctx.PopupLayer = Layer(canvasGo, "Popups");
    }

    public static void BuildGame(GameSceneContext ctx) { _ = ctx; }

    private static RectTransform Layer(GameObject canvas, string name)
    {
        var rt = RectTransform.Of(new GameObject(name, canvas.transform));
        rt.Stretch();
        return rt;
    }
}
