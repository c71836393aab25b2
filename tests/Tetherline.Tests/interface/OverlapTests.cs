using Microsoft.Xna.Framework;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit.Abstractions;

namespace Tetherline.Tests.Interface;

/// <summary>
/// Words must not lie on other words or under other interface, at the window sizes players use, in both
/// languages. Measured on what is drawn: a text's words (not its box) placed by its alignment, every image's
/// rectangle, in the order the interface draws them. Three faults: two texts' words overlap; an image drawn
/// after a text covers part of its words; a text's words cross the edge of an image under them (half on a
/// plate, half off it).
/// </summary>
public class OverlapTests
{
    private readonly ITestOutputHelper output;
    public OverlapTests(ITestOutputHelper output) { this.output = output; }

    internal static readonly (int W, int H)[] Sizes = { (540, 960), (960, 540), (1280, 800), (1080, 2340) };
    /// <summary>Overlaps thinner than this (pixels) are antialiasing, not words over words.</summary>
    private const float Slack = 2f;

    [Theory]
    [MemberData(nameof(ScreenFitTests.Screens), MemberType = typeof(ScreenFitTests))]
    public void No_words_lie_over_other_words_or_under_other_interface(string screen)
    {
        var faults = new List<string>();
        using var h = ScreenFitTests.Show(screen);
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            Texts.Current.Switch(language);
            foreach (var (w, hgt) in Sizes)
            {
                h.Engine.Screen.SetSize(w, hgt);
                h.Step();
                foreach (var fault in Faults(h, w, hgt)) faults.Add($"{screen} {language} {w}x{hgt}: {fault}");
            }
        }
        var distinct = faults.Distinct().ToList();
        foreach (var f in distinct.Take(60)) output.WriteLine(f);
        Assert.True(distinct.Count == 0, $"{distinct.Count} overlaps, first: " + string.Join("\n", distinct.Take(12)));
    }

    private sealed record Drawn(Graphic Graphic, int Order, Rect Area, string Name)
    {
        /// <summary>
        /// A round button: words on it must lie inside its circle, not merely its square. The game's square
        /// buttons are all drawn round (and tests run without the art, so the sprite cannot say).
        /// </summary>
        public bool IsRound => Graphic is Image image && image.GetComponent<Button>() is not null
            && Math.Abs(Area.width - Area.height) < 1f;

        /// <summary>
        /// A glow (a car's aura, the halo behind the continue ring) is soft light fading to nothing: it has no
        /// edge for words to cross, and words under its faint rim still read.
        /// </summary>
        public bool IsSoft => Graphic.gameObject.name.EndsWith("Aura", StringComparison.Ordinal) || Graphic.gameObject.name.EndsWith("Glow", StringComparison.Ordinal);

        /// <summary>
        /// Part of a notice (a link opened, a save in trouble, the board's news): laid for a few seconds over
        /// whatever is on screen, on a plate of its own, so what lies under it is meant to be covered.
        /// </summary>
        public bool InNotice => Graphic.GetComponentInParent<Tetherline.Rewards.LinkNotice>() is not null
            || Graphic.GetComponentInParent<Tetherline.Progress.SaveNotice>() is not null
            || Graphic.GetComponentInParent<Tetherline.Board.BoardNotice>() is not null;
    }

    internal static List<string> Faults(GameSceneHarness h, int w, int hgt) => Faults(h.Engine, w, hgt);

    internal static List<string> Faults(Engine engine, int w, int hgt)
    {
        var drawn = DrawnInOrder(engine);
        // What lies under a full-window cover (a popup's backdrop) is not seen: only what is drawn after the last one counts.
        int cover = -1;
        foreach (var d in drawn)
            if (d.Graphic is Image && d.Graphic.color.A >= 128 && d.Area.width * d.Area.height >= 0.9f * w * hgt) cover = d.Order;
        var seen = drawn.Where(d => d.Order > cover).ToList();
        var texts = seen.Where(d => d.Graphic is Text).ToList();
        var images = seen.Where(d => d.Graphic is Image).ToList();
        var faults = new List<string>();
        for (int i = 0; i < texts.Count; i++)
        {
            var a = texts[i];
            for (int j = i + 1; j < texts.Count; j++)
                if (a.InNotice == texts[j].InNotice && Overlap(a.Area, texts[j].Area))
                    faults.Add($"'{Short(a)}' ({a.Name}) and '{Short(texts[j])}' ({texts[j].Name}) overlap");
            foreach (var image in images)
            {
                if (a.InNotice != image.InNotice || !Overlap(a.Area, image.Area)) continue;
                if (image.Order > a.Order) { if (!image.IsSoft) faults.Add($"'{Short(a)}' ({a.Name}) lies under {image.Name}"); }
                else if (!image.IsSoft && !Inside(image, a.Area) && !OnAPlateOver(a, image, images))
                    faults.Add($"'{Short(a)}' ({a.Name}) crosses the edge of {image.Name}");
            }
        }
        return faults;
    }

    // A badge laid across a card's edge carries its words on its own plate: they cross the card's edge, not the badge's.
    private static bool OnAPlateOver(Drawn text, Drawn crossed, List<Drawn> images)
    {
        foreach (var plate in images)
            if (plate.Order > crossed.Order && plate.Order < text.Order && Inside(plate, text.Area)) return true;
        return false;
    }

    private static string Short(Drawn d) => d.Graphic is Text t ? (t.text.Length > 28 ? t.text[..28] + "…" : t.text) : "";

    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.xMax, b.xMax) - Math.Max(a.xMin, b.xMin) > Slack && Math.Min(a.yMax, b.yMax) - Math.Max(a.yMin, b.yMin) > Slack;

    private static bool Inside(Drawn image, Rect words)
    {
        if (!Contains(image.Area, words)) return false;
        if (!image.IsRound) return true;
        var c = image.Area.center;
        float rx = image.Area.width / 2f + Slack, ry = image.Area.height / 2f + Slack;
        foreach (var (x, y) in new[] { (words.xMin, words.yMin), (words.xMax, words.yMin), (words.xMin, words.yMax), (words.xMax, words.yMax) })
        {
            float dx = (x - c.X) / rx, dy = (y - c.Y) / ry;
            if (dx * dx + dy * dy > 1f) return false;
        }
        return true;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMin >= outer.yMin - Slack && inner.yMax <= outer.yMax + Slack;

    /// <summary>Every visible text and image, in the interface's drawing order: canvases by sort order, then depth first.</summary>
    private static List<Drawn> DrawnInOrder(Engine engine)
    {
        var canvases = new List<Canvas>();
        engine.Scenes.FindObjectsOfType(canvases);
        canvases.RemoveAll(c => !c.IsLive);
        canvases.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.LiveOrder.CompareTo(b.LiveOrder));
        var drawn = new List<Drawn>();
        foreach (var canvas in canvases) Walk(canvas.transform, 1f, drawn);
        return drawn;
    }

    // One per thread: other test classes (the board's, a playback's) measure through these at the same time.
    [ThreadStatic] private static Vector3[]? corners;
    private static Vector3[] Corners => corners ??= new Vector3[4];

    private static void Walk(Transform t, float alpha, List<Drawn> drawn, Rect? clip = null)
    {
        var go = t.gameObject;
        if (!go.activeSelf || t.localScale.X == 0f || t.localScale.Y == 0f) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { enabled: true }) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0.05f) return;
        Add(go.GetComponent<Image>(), alpha, drawn, clip);
        Add(go.GetComponent<Text>(), alpha, drawn, clip);
        // Rows of a scrolled list are clipped by its viewport: those wholly in view are measured, the others are not seen whole.
        if (go.GetComponent<RectMask2D>() is { enabled: true } || go.GetComponent<ScrollRect>() is not null)
        {
            go.GetComponent<RectTransform>()!.GetWorldCorners(Corners);
            var view = new Rect(Corners[0].X, Corners[0].Y, Corners[2].X - Corners[0].X, Corners[2].Y - Corners[0].Y);
            clip = clip is { } outer ? Intersect(outer, view) : view;
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), alpha, drawn, clip);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        return new Rect(x0, y0, Math.Max(0f, Math.Min(a.xMax, b.xMax) - x0), Math.Max(0f, Math.Min(a.yMax, b.yMax) - y0));
    }

    private static void Add(Graphic? graphic, float alpha, List<Drawn> drawn, Rect? clip)
    {
        if (graphic is null || !graphic.enabled || graphic.color.A * alpha < 13f) return;
        var rt = graphic.rectTransform;
        rt.GetWorldCorners(Corners);
        var box = new Rect(Corners[0].X, Corners[0].Y, Corners[2].X - Corners[0].X, Corners[2].Y - Corners[0].Y);
        Rect area;
        if (graphic is Text text)
        {
            if (text.text.Length == 0) return;
            var layout = text.Layout;
            int largest = 0;
            foreach (var run in layout.Runs) largest = Math.Max(largest, run.PixelSize);
            // The font's line is mostly air above and below the glyphs: a fifth of an em each side is not ink.
            float inkW = Math.Min(layout.Size.X, box.width), inkH = Math.Max(0f, Math.Min(layout.Size.Y, box.height + 0.25f * largest) - 0.4f * largest);
            float x = box.xMin + (box.width - inkW) * text.alignment.Horizontal();
            float top = box.yMax - (box.height - inkH) * text.alignment.VerticalFromTop();
            area = new Rect(x, top - inkH, inkW, inkH);
        }
        else
        {
            if (graphic is Image image && image.sprite is null && image.color.A * alpha < 60f) return;
            area = box;
        }
        if (clip is { } view && !Contains(view, area)) return;
        drawn.Add(new Drawn(graphic, drawn.Count, area, ScreenFitTests.Path(graphic)));
    }
}
