using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Interface;

/// <summary>
/// What an element becomes on a screen wider than tall: another size for its box, another size for its
/// words, another place (anchor, position, pivot), a zoom, or a zoom that sizes it to the window's height.
/// Screens are laid out for a phone column, which a wide window scales to its height, so small words
/// there fall under readable while the room beside the column goes unused. On a tall screen the element
/// keeps what it was built with, and gets it back when the window turns tall again.
/// <code>
/// WideScreenLayout.Of(plate).Place(new Vector2(0.22f, 0.6f), Vector2.Zero).Zoom(1.3f);
/// WideScreenLayout.Of(window).ZoomToHeight();   // a popup's window: as tall as the window allows
/// var title = WideScreenLayout.Spot(parent, "Title", new Vector2(0.5f, 0.8f), Vector2.Zero, size, leftColumn, new Vector2(0, 200));
/// </code>
/// Each part is taken from the element as it is when the part is asked for, so ask after building it, and
/// use it on boxes nothing else moves or sizes (put an animated element in a holder and place the holder).
/// </summary>
public sealed class WideScreenLayout : OvMonoBehaviour
{
    /// <summary>How much of the canvas a panel sized by <see cref="ZoomToHeight"/> may take, each way.</summary>
    public const float PanelShare = 0.92f;
    /// <summary>The most a panel sized by <see cref="ZoomToHeight"/> is zoomed: a short prompt is not blown up to the whole window.</summary>
    public const float MostPanelZoom = 1.5f;

    private Vector2 tallSize;
    private Vector2? wideSize;
    private Text? label;
    private int tallFont, wideFont;
    private Anchoring tallPlace;
    private Anchoring? widePlace;
    private float tallZoom = 1f;
    private float? wideZoom;
    private (float Share, float Most)? heightShare;
    private WideColumn? column;
    private Vector2 columnOffset;
    private float fromAspect = 1f;
    private bool? placedWide;
    private Point placedFor;

    /// <summary>Whether <paramref name="screen"/> is wider than tall: the shape these layouts are for.</summary>
    public static bool IsWide(ScreenInfo screen) => screen.width > screen.height;

    /// <summary>The wide-screen layout of <paramref name="box"/>, made the first time it is asked for.</summary>
    public static WideScreenLayout Of(RectTransform box) => box.gameObject.GetComponent<WideScreenLayout>() ?? box.gameObject.AddComponent<WideScreenLayout>();

    /// <summary>On a wide screen the box is <paramref name="wide"/> in size, around the same anchor and pivot.</summary>
    public WideScreenLayout Size(Vector2 wide)
    {
        tallSize = Box.sizeDelta;
        wideSize = wide;
        return Again();
    }

    /// <summary>On a wide screen the box's label is <paramref name="wide"/> units high (a shrinking label: at most that).</summary>
    public WideScreenLayout Font(int wide)
    {
        label = gameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"{gameObject.name} has no label to size");
        tallFont = label.fontSize;
        wideFont = wide;
        return Again();
    }

    /// <summary>
    /// On a wide screen the box hangs from one point of its parent, <paramref name="anchor"/> (fractions of
    /// the parent), its pivot (its own centre unless given) <paramref name="position"/> units from there.
    /// </summary>
    public WideScreenLayout Place(Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        var box = Box;
        tallPlace = new Anchoring(box.anchorMin, box.anchorMax, box.pivot, box.anchoredPosition);
        widePlace = new Anchoring(anchor, anchor, pivot ?? box.pivot, position);
        return Again();
    }

    /// <summary>On a wide screen the box and all in it are drawn <paramref name="wide"/> times larger, words laid out at that size.</summary>
    public WideScreenLayout Zoom(float wide)
    {
        tallZoom = Box.zoom;
        wideZoom = wide;
        heightShare = null;
        return Again();
    }

    /// <summary>
    /// On a wide screen the box (a panel) is zoomed as far as it fits in <paramref name="share"/> of the canvas
    /// each way, at most <paramref name="most"/> times and never smaller than built. Follows every resize.
    /// </summary>
    public WideScreenLayout ZoomToHeight(float share = PanelShare, float most = MostPanelZoom)
    {
        tallZoom = Box.zoom;
        heightShare = (share, most);
        wideZoom = null;
        return Again();
    }

    /// <summary>
    /// On a window with room for <paramref name="wide"/> (<see cref="WideColumn.Fits"/>, which then decides
    /// for this element's other parts too) the box stands in that column, its pivot <paramref name="offset"/>
    /// design units from the column's centre, zoomed with the column. Follows every resize.
    /// </summary>
    public WideScreenLayout InColumn(WideColumn wide, Vector2 offset)
    {
        var box = Box;
        tallPlace = new Anchoring(box.anchorMin, box.anchorMax, box.pivot, box.anchoredPosition);
        tallZoom = box.zoom;
        column = wide;
        columnOffset = offset;
        widePlace = null;
        wideZoom = null;
        heightShare = null;
        return Again();
    }

    /// <summary>
    /// A box of <paramref name="size"/> at <paramref name="position"/> from <paramref name="anchor"/> of its parent (the phone layout), held in
    /// a spot of its own that a wide window moves into <paramref name="column"/> at <paramref name="offset"/>:
    /// what animates the box (a float, a slide, a bob) moves it within the spot and never fights the column.
    /// The spot, named <paramref name="name"/> + "Spot", has the box's rectangle, so the phone layout is drawn
    /// as without it. Returns the box, filling the spot.
    /// </summary>
    public static RectTransform Spot(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, WideColumn column, Vector2 offset)
    {
        var spot = Ui.Box(parent, name + "Spot", anchor, position, size);
        Of(spot).InColumn(column, offset);
        return Ui.Fill(spot.transform, name);
    }

    /// <summary>
    /// On a wide window the box is zoomed <paramref name="wide"/> times and its offset from its (one-point) anchor
    /// grows as much, so boxes hanging from one point (a column of buttons at the window's edge) grow as one.
    /// </summary>
    public WideScreenLayout GrowFromAnchor(float wide)
    {
        var box = Box;
        return Place(box.anchorMin, box.anchoredPosition * wide).Zoom(wide);
    }

    /// <summary>
    /// The element takes its wide layout only on windows more than <paramref name="aspect"/> times wider than
    /// tall (otherwise: wider than tall), as the columns of the screen it lies on do.
    /// </summary>
    public WideScreenLayout From(float aspect)
    {
        fromAspect = aspect;
        return Again();
    }

    /// <summary>The zoom that fits a box of <paramref name="size"/> units into <paramref name="share"/> of a canvas of <paramref name="canvas"/> units.</summary>
    public static float FitZoom(Vector2 size, Vector2 canvas, float share, float most)
    {
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        float fit = MathF.Min(share * canvas.X / size.X, share * canvas.Y / size.Y);
        return Math.Clamp(fit, 1f, Math.Max(1f, most));
    }

    private RectTransform Box => RectTransform.Of(gameObject);

    private WideScreenLayout Again()
    {
        placedWide = null;
        // Laid out at once where the screen is already known, so a popup opened on a wide window never shows its tall layout.
        if (gameObject.activeInHierarchy) Apply();
        return this;
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var screen = engine.Screen;
        bool wide = column?.Fits(screen.width, screen.height) ?? screen.width > screen.height * fromAspect;
        var size = new Point(screen.width, screen.height);
        if (wide == placedWide && (heightShare is null && column is null || size == placedFor)) return;
        bool turned = wide != placedWide;
        placedWide = wide;
        placedFor = size;
        var box = Box;
        if (turned)
        {
            if (wideSize is { } s) box.sizeDelta = wide ? s : tallSize;
            if (widePlace is { } p) (wide ? p : tallPlace).PutOn(box);
            if (wideZoom is { } z) box.zoom = wide ? z : tallZoom;
            if (label.IsAlive())
            {
                label!.fontSize = wide ? wideFont : tallFont;
                if (label.resizeTextForBestFit) label.resizeTextMaxSize = label.fontSize;
            }
        }
        if (column is not null)
        {
            var canvas = GetComponentInParent<Canvas>();
            if (!canvas.IsAlive()) { placedWide = null; return; }
            if (!wide)
            {
                if (turned) { tallPlace.PutOn(box); box.zoom = tallZoom; }
                return;
            }
            var units = canvas!.Size;
            float zoom = column.ZoomFor(units);
            new Anchoring(Ui.Center, Ui.Center, box.pivot, column.CentreFor(units) + columnOffset * zoom).PutOn(box);
            box.zoom = zoom;
        }
        if (heightShare is { } share)
        {
            var canvas = GetComponentInParent<Canvas>();
            // Not on a canvas yet (still being built): measured once it is.
            if (!canvas.IsAlive()) { placedWide = null; return; }
            box.zoom = wide ? FitZoom(box.rect.size, canvas!.Size, share.Share, share.Most) : tallZoom;
        }
    }

    private readonly record struct Anchoring(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)
    {
        public void PutOn(RectTransform box)
        {
            box.anchorMin = AnchorMin;
            box.anchorMax = AnchorMax;
            box.pivot = Pivot;
            box.anchoredPosition = Position;
        }
    }
}
