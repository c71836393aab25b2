using Microsoft.Xna.Framework;
using Orvane.Popup;
using Tetherline.Interface;
using Tetherline.Platform.UI;

namespace Tetherline.Records;

/// <summary>
/// Keeps a tall records window inside short (landscape) screens: the window's contents are laid out at
/// their design size in a body that is scaled down, with the window's panel, to fit the screen.
/// </summary>
public sealed class FittedWindow : MonoBehaviour
{
    public const float Margin = 0.94f;

    public RectTransform? screen;
    public RectTransform? window;
    public RectTransform? body;
    public Vector2 designSize;
    private float scale = -1f;

    /// <summary>The body of a popup's window, <paramref name="design"/> in size, to build the contents in.</summary>
    public static Transform Body(PopupBase popup, Vector2 design)
    {
        var window = RectTransform.Of(PopupFrame.Window(popup).gameObject);
        var fit = popup.gameObject.AddComponent<FittedWindow>();
        fit.screen = RectTransform.Of(popup.gameObject);
        fit.window = window;
        fit.designSize = design;
        fit.body = Ui.Box(window.transform, "Body", Ui.Center, Vector2.Zero, design);
        return fit.body.transform;
    }

    protected override void LateUpdate()
    {
        if (!screen.IsAlive() || !window.IsAlive() || !body.IsAlive()) return;
        var room = screen.rect.size;
        if (room.X <= 0f || room.Y <= 0f) return;
        float s = MathF.Min(1f, MathF.Min(room.X * Margin / designSize.X, room.Y * Margin / designSize.Y));
        if (s == scale) return;
        scale = s;
        window.sizeDelta = designSize * s;
        body.transform.localScale = new Vector3(s, s, 1f);
    }
}
