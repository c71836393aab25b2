using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Scenes;

/// <summary>
/// What the parts of "GameScene" share while it is being built: the scene, the content, the roots that
/// managers and interface layers hang from, and slots where one part leaves a reference another part wires.
/// </summary>
public sealed class GameSceneContext
{
    public GameSceneContext(Scene scene, GameContent content)
    {
        Scene = scene;
        Content = content;
    }

    public Scene Scene { get; }
    public GameContent Content { get; }

    /// <summary>Parent of the scene-local managers.</summary>
    public GameObject Managers { get; set; } = null!;
    /// <summary>The screen-space canvas of the game's interface.</summary>
    public Canvas Canvas { get; set; } = null!;
    /// <summary>Layers of the canvas, back to front.</summary>
    public RectTransform HudLayer { get; set; } = null!;
    public RectTransform ScreensLayer { get; set; } = null!;
    public RectTransform PopupLayer { get; set; } = null!;

    /// <summary>References one part makes and another wires, by name (e.g. "EndGamePanel").</summary>
    public Dictionary<string, object> Shared { get; } = new(StringComparer.Ordinal);

    public T Get<T>(string key) where T : class =>
        Shared.TryGetValue(key, out var v) && v is T t ? t : throw new InvalidOperationException($"GameScene part '{key}' ({typeof(T).Name}) was not built before it was needed.");

    public T? Find<T>(string key) where T : class => Shared.TryGetValue(key, out var v) ? v as T : null;
}
