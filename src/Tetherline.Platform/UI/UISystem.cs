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
    private readonly List<FocusScope> scopes = new();
    private FocusScope? topScope;
    private int scopeCounter;
    private bool oneButtonClaimed;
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

    /// <summary>One parser serves every text: a parse leaves nothing in it that the next one reads.</summary>
    internal RichTextParser TextParser { get; } = new();

    // Layouts of torn-down texts, for the next scene's texts: a game start made some 400 and dropped as many.
    private readonly Stack<TextLayout> spareLayouts = new();
    internal const int MostSpareLayouts = 2048;

    internal TextLayout TakeLayout() => spareLayouts.Count > 0 ? spareLayouts.Pop() : new TextLayout();

    internal void GiveBack(TextLayout layout)
    {
        layout.Clear();
        if (spareLayouts.Count < MostSpareLayouts) spareLayouts.Push(layout);
    }

    internal int SpareLayoutCount => spareLayouts.Count;

    /// <summary>The game font; loaded from the engine's font file on first use unless one was given.</summary>
    public FontLibrary Fonts => fonts ??= FontLibrary.Load(engine.FontPath ?? throw new InvalidOperationException("No font was given to the engine."));

    public void UseFonts(FontLibrary library) => fonts = library;
    /// <summary>The fonts if they have been loaded (never loads them).</summary>
    internal FontLibrary? LoadedFonts => fonts;

    /// <summary>How far (pixels) a press must move before it becomes a drag and stops being a click.</summary>
    public float dragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>Whether the selection was reached by keys or given by a scope (shown with a focus ring), not by a pointer press.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The open focus scope on top: the one opened last, modal ones above the rest.</summary>
    public FocusScope? TopScope => topScope is { IsDestroyed: false } ? topScope : null;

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
    /// <summary>For the one-button action: whether the interface has it, because a modal scope or visible focus held it when the press began or since.</summary>
    public bool IsPointerOverGameObject(int fingerId) =>
        fingerId == Input.InputSystem.OneButtonFinger ? oneButtonClaimed : pointers.IsOver(fingerId);
    public bool IsPointerOverGameObject() => pointers.IsOver(Input.InputSystem.MouseFinger);

    /// <summary>The topmost raycast target under a screen point (pixels, bottom-left origin), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => UIRaycaster.Raycast(canvases, screenPoint);

    public void SetSelectedGameObject(GameObject? go) => Select(go, visible: true);

    internal void Select(GameObject? go, bool visible)
    {
        FocusVisible = visible && go is not null;
        // What the ring is on shows whole: a row of a scrolled list is scrolled into view (a pointer press never scrolls).
        if (FocusVisible) ScrollIntoView.Reveal(go!);
        var current = currentSelectedGameObject;
        if (current == go) return;
        selected = go;
        if (current is not null) UIEventDispatch.Send(current, UIEventKind.Deselect, null);
        if (go is not null) UIEventDispatch.Send(go, UIEventKind.Select, null);
    }

    internal void RaiseCancel() => CancelPressed?.Invoke();

    internal void ProcessPointers()
    {
        // Unseen, nothing points at the interface, so where its rectangles lie is never asked.
        if (!engine.Unseen) LayOut();
        UpdateScopes();
        ClaimOneButton(engine.Input);
        pointers.Process(engine.Input);
        navigator.Process(engine.Input.Navigation);
    }

    private void UpdateScopes()
    {
        FocusScope? top = null;
        for (int i = 0; i < scopes.Count; i++)
        {
            var scope = scopes[i];
            bool open = scope.IsOpen;
            if (open && !scope.WasOpen) scope.OpenedAt = ++scopeCounter;
            scope.WasOpen = open;
            if (open && (top is null || Above(scope, top))) top = scope;
        }
        var previous = TopScope;
        if (top == previous) return;
        // A scope that stepped aside keeps what it was told to give the focus back to (ReturnFocusTo).
        if (previous is not null)
            previous.Remembered = (FocusVisible && currentSelectedGameObject is { } s && s.transform.IsChildOf(previous.transform) ? s.GetComponent<Selectable>() : null) ?? previous.Remembered;
        topScope = top;
        if (top is null) { Select(null, false); return; }
        var target = top.Remembered is { IsDestroyed: false } r && r.IsInteractable() ? r : top.defaultButton;
        top.Remembered = null;
        // A default that shows but cannot be pressed for a moment (an advert button while the next break
        // loads) keeps the focus; the ring comes back as soon as it can be pressed.
        if (target is { IsDestroyed: false } && target.isActiveAndEnabled) Select(target.gameObject, true);
        else Select(null, false);
    }

    private static bool Above(FocusScope a, FocusScope b) => a.modal != b.modal ? a.modal : a.OpenedAt > b.OpenedAt;

    /// <summary>Whether keys belong to the interface now: a modal scope is on top, or a button shows keyboard focus.</summary>
    public bool HoldsKeys => TopScope is { modal: true }
        || (FocusVisible && currentSelectedGameObject?.GetComponent<Selectable>() is { } s && s.IsInteractable());

    // A one-button press that began while the interface held the keys, or that the interface took over
    // mid-hold, stays the interface's until it is released: it never reaches the game.
    private void ClaimOneButton(Input.InputSystem input)
    {
        bool down = false;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!touch.IsOneButton) continue;
            down = true;
            if (touch.phase == Input.TouchPhase.Began) oneButtonClaimed = HoldsKeys;
            else if (HoldsKeys) oneButtonClaimed = true;
        }
        if (!down) oneButtonClaimed = false;
    }

    internal void AddScope(FocusScope scope) => scopes.Add(scope);

    internal void RemoveScope(FocusScope scope)
    {
        scopes.Remove(scope);
        scope.WasOpen = false;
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
        // A frame after the new canvas first showed: its first frame is not held back by laying out what it hides.
        if (glyphScanDue > 0 && --glyphScanDue == 0) AskGlyphsOfEveryText();
        renderer ??= new UIRenderer(engine.Render.Textures);
        var viewport = device.Viewport;
        renderer.Draw(device, canvases, viewport.Width, viewport.Height);
    }

    // A canvas came (a scene was built): every text under it, shown or not, is asked for before it shows.
    private int glyphScanDue;
    private readonly List<Text> textScratch = new();

    private void AskGlyphsOfEveryText()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            // Canvases switched off too: a screen not showing yet is the point.
            var canvas = canvases[i];
            if (canvas.IsDestroyed) continue;
            canvas.gameObject.GetComponentsInChildren(textScratch, includeInactive: true);
            float scale = canvas.scaleFactor;
            for (int t = 0; t < textScratch.Count; t++) textScratch[t].AskGlyphs(engine.Render.Glyphs, scale);
            textScratch.Clear();
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        glyphScanDue = 2;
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
