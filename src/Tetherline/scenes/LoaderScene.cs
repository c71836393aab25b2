using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes;

/// <summary>
/// The scene that stays loaded for the whole run: the scene loader, and the title card (with its own camera)
/// shown until the first content scene is up.
/// </summary>
public static class LoaderScene
{
    public static readonly Color Background = new(28, 44, 92);

    public static void Build(Scene scene)
    {
        _ = scene;
        var card = new GameObject("Title Card");
        var cam = new GameObject("Main Camera", card.transform) { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.orthographicSize = 10f;
        cam.transform.position = new Vector3(0, 0, -10);

        var canvasGo = new GameObject("Title Canvas", card.transform);
        Ui.ScreenCanvas(canvasGo);

        AddLabel(canvasGo, "Title", "game.title", 120, new Vector2(0, 0.72f), Color.White);
        AddLabel(canvasGo, "Subtitle", "game.subtitle", 84, new Vector2(0, 0.64f), new Color(255, 214, 90));
        // Low enough to stay clear of the consent window, which opens over this card at first start.
        AddLabel(canvasGo, "Prompt", "common.loading", 48, new Vector2(0, 0.12f), new Color(200, 210, 255));

        var loader = new GameObject("SceneLoader").AddComponent<CarLoadingManager>();
        loader.PermanentScenes.Add(PermanentScene.Name);
        loader.InitialScene = GameScene.Name;
        loader.loadingCard = card;
    }

    private static void AddLabel(GameObject canvas, string name, string key, int size, Vector2 anchorY, Color color)
    {
        var go = new GameObject(name, canvas.transform);
        var rt = RectTransform.Of(go);
        rt.anchorMin = new Vector2(0, anchorY.Y);
        rt.anchorMax = new Vector2(1, anchorY.Y);
        rt.sizeDelta = new Vector2(0, size * 1.6f);
        var label = go.AddComponent<Text>();
        label.Say(key);
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color;
    }
}
