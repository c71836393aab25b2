using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// A screen-space overlay: its rectangle is the window in canvas units, drawn over the world after it.
/// Canvases draw in ascending <see cref="sortingOrder"/> (ties: the order they came live). Every canvas
/// is a screen root, even one parented under another object.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrderValue;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set { if (sortingOrderValue == value) return; sortingOrderValue = value; if (IsLive) engine.UI.SortCanvases(); }
    }

    /// <summary>Pixels per canvas unit: the scaler's factor, or 1 without a scaler.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = engine.Screen;
            var scaler = gameObject.GetComponent<CanvasScaler>();
            return scaler is null ? 1f : scaler.ScaleFactor(screen.width, screen.height);
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => new Vector2(engine.Screen.width, engine.Screen.height) / scaleFactor;

    internal Vector2 ScreenCentre => new(engine.Screen.width * 0.5f, engine.Screen.height * 0.5f);

    internal int LiveOrder { get; set; }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Of(gameObject);
    }

    private Action<int, int>? onResized;

    protected internal override void OnBecameLive()
    {
        engine.UI.AddCanvas(this);
        onResized ??= (_, _) => RectTransform.Of(gameObject).Place();
        engine.Screen.Resized += onResized;
        RectTransform.Of(gameObject).Place();
    }

    protected internal override void OnBecameDead()
    {
        engine.UI.RemoveCanvas(this);
        engine.Screen.Resized -= onResized;
    }
}
