using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;

namespace Tetherline.Platform.UI;

/// <summary>
/// The interface's event system and drawer (engine.UI): keeps the live canvases in sort order, lays them
/// out, answers whether a finger is over the interface, routes presses and drags to the topmost element,
/// runs keyboard/gamepad navigation and draws every canvas over the world.
/// </summary>
public sealed class UISystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private readonly UIPointerRouter pointers;
    private readonly UINavigator navigator;
    private UIRenderer? renderer;
    private FontLibrary? fonts;
    private GameObject? selected;
    private int liveCounter;

    internal UISystem(Engine engine)
    {
        this.engine = engine;
        pointers = new UIPointerRouter(this);
        navigator = new UINavigator(this);
    }

    /// <summary>The game font; loaded from beside the executable on first use unless one was given.</summary>
    public FontLibrary Fonts => fonts ??= FontLibrary.Load(FontLibrary.DefaultPath);

    public void UseFonts(FontLibrary library) => fonts = library;

    /// <summary>How far (pixels) a press must move before it becomes a drag and stops being a click.</summary>
    public float dragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The interactable selectable under the mouse pointer this frame, if any.</summary>
    public Selectable? hoveredSelectable => hovered is { IsDestroyed: false } && hovered.IsInteractable() ? hovered : null;
    private Selectable? hovered;

    internal void SetHovered(Selectable? selectable) => hovered = selectable;
    /// <summary>Selected when navigation starts with nothing selected, if reachable.</summary>
    public GameObject? firstSelectedGameObject { get; set; }

    /// <summary>Raised when Cancel (Escape, gamepad B) is pressed: the game's "back".</summary>
    public event Action? CancelPressed;

    /// <summary>Interface draw calls of the last drawn frame.</summary>
    public int DrawCalls => renderer?.DrawCalls ?? 0;
    /// <summary>Interface graphics (images, texts) drawn in the last drawn frame.</summary>
    public int GraphicsDrawn => renderer?.GraphicsDrawn ?? 0;

    internal IReadOnlyList<Selectable> Selectables => selectables;

    /// <summary>Whether the touch of <paramref name="fingerId"/> this frame is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int fingerId) => pointers.IsOver(fingerId);
    public bool IsPointerOverGameObject() => pointers.IsOver(Input.InputSystem.MouseFinger);

    /// <summary>The topmost raycast target under a screen point (pixels, bottom-left origin), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => UIRaycaster.Raycast(canvases, screenPoint);

    public void SetSelectedGameObject(GameObject? go)
    {
        var current = currentSelectedGameObject;
        if (current == go) return;
        selected = go;
        if (current is not null) UIEventDispatch.Send(current, UIEventKind.Deselect, null);
        if (go is not null) UIEventDispatch.Send(go, UIEventKind.Select, null);
    }

    internal void RaiseCancel() => CancelPressed?.Invoke();

    internal void ProcessPointers()
    {
        LayOut();
        pointers.Process(engine.Input);
        navigator.Process(engine.Input.Navigation);
    }

    /// <summary>Places every rectangle and runs fitters and layout groups.</summary>
    public void LayOut()
    {
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsLive) UILayoutPass.Run(RectTransform.Of(canvases[i].gameObject));
    }

    /// <summary>Draws every canvas over the world; called by the render system after the world pass.</summary>
    internal void Draw(GraphicsDevice device)
    {
        LayOut();
        renderer ??= new UIRenderer(engine.Render.Textures);
        var viewport = device.Viewport;
        renderer.Draw(device, canvases, viewport.Width, viewport.Height);
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.LiveOrder = liveCounter++;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j])) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.LiveOrder < b.LiveOrder;

    internal void AddSelectable(Selectable s) => selectables.Add(s);

    internal void RemoveSelectable(Selectable s)
    {
        selectables.Remove(s);
        if (selected == s.gameObject) selected = null;
    }
}
