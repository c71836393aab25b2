using FontStashSharp;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Text;

namespace Tetherline.Platform.UI;

/// <summary>
/// A text in the rectangle, in the game font: size in canvas units (an em size, like a designer's font
/// size), alignment, wrapping, line spacing, best fit, and the inline &lt;size&gt; and &lt;color&gt; tags.
/// Laid out at the screen's pixel size so glyphs stay crisp; the layout is rebuilt only when something
/// that shapes it changes. Its layouts come from the interface's spares and go back when it is torn down,
/// so a scene built again lays its texts out in the buffers of the last one's.
/// </summary>
public class Text : Graphic
{
    private readonly List<RichTextRun> runs = new();
    private TextLayout? laidOut;
    private TextLayout? measureLayout;
    private string textValue = "";
    private LayoutKey builtFor;
    private bool built;

    public string text { get => textValue; set => textValue = value ?? ""; }
    public int fontSize { get; set; } = 40;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool supportRichText { get; set; } = true;
    /// <summary>Wrap lines at the rectangle's width (true), or let them run past it.</summary>
    public bool wrap { get; set; } = true;
    public float lineSpacing { get; set; } = 1f;
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        raycastTarget = false;
    }

    /// <summary>The laid-out pieces, in pixels at the canvas's scale and the zooms above (built on demand).</summary>
    public TextLayout Layout { get { EnsureLayout(CanvasScale()); return layout; } }

    private TextLayout layout => laidOut ??= engine.UI.TakeLayout();

    protected internal override void OnTornDown()
    {
        if (laidOut is not null) engine.UI.GiveBack(laidOut);
        if (measureLayout is not null) engine.UI.GiveBack(measureLayout);
        laidOut = null;
        measureLayout = null;
        built = false;
        base.OnTornDown();
    }

    /// <summary>The size the text wants with no wrapping, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float scale = CanvasScale();
            measureLayout ??= engine.UI.TakeLayout();
            var s = Settings(scale, new Vector2(float.PositiveInfinity), fontSize);
            s.Wrap = false; s.BestFit = false;
            Parse();
            measureLayout.Build(textValue, runs, engine.UI.Fonts, s);
            return measureLayout.Size / scale;
        }
    }

    public float preferredWidth => PreferredSize.X;
    public float preferredHeight => PreferredSize.Y;

    // Pixels per unit here: the canvas's scale times the zooms between it and this text.
    private float CanvasScale() => (GetComponentInParent<Canvas>()?.scaleFactor ?? 1f) * rectTransform.ZoomFromCanvas();

    private void Parse() => engine.UI.TextParser.Parse(textValue, runs, supportRichText);

    private TextLayoutSettings Settings(float scale, Vector2 box, int size) => new()
    {
        PixelSize = size * scale,
        UnitScale = scale,
        Box = box,
        Alignment = alignment,
        Wrap = wrap,
        LineSpacing = lineSpacing,
        BestFit = resizeTextForBestFit,
        MinPixelSize = resizeTextMinSize * scale,
    };

    private void EnsureLayout(float scale)
    {
        var box = rectTransform.rect.size * scale;
        int size = resizeTextForBestFit ? resizeTextMaxSize : fontSize;
        var key = new LayoutKey(textValue, size, scale, box, alignment, supportRichText, wrap, lineSpacing, resizeTextForBestFit, resizeTextMinSize);
        if (built && key.Equals(builtFor)) return;
        Parse();
        layout.Build(textValue, runs, engine.UI.Fonts, Settings(scale, box, size));
        builtFor = key;
        built = true;
        // This text is drawn now; at a size new to it, the numerals it may go on to show are warmed too.
        var pieces = layout.Runs;
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].PixelSize == numeralsAskedAt) continue;
            numeralsAskedAt = pieces[i].PixelSize;
            engine.Render.Glyphs.Ask(GlyphWarmer.Numerals, numeralsAskedAt);
        }
    }

    private int numeralsAskedAt = -1;

    /// <summary>Asks for this text's glyphs, and the numerals, at the size it will be drawn on a canvas of <paramref name="scale"/>.</summary>
    internal void AskGlyphs(GlyphWarmer glyphs, float scale)
    {
        scale *= rectTransform.ZoomFromCanvas();
        int size = resizeTextForBestFit ? resizeTextMaxSize : fontSize;
        int px = Math.Max(1, (int)MathF.Round(size * scale));
        glyphs.Ask(textValue, px);
        glyphs.Ask(GlyphWarmer.Numerals, px);
        // Laid out once now, so its first showing finds its lists made and its own sizes (rich text, a fit) asked for.
        if (textValue.Length == 0) return;
        EnsureLayout(scale);
        var pieces = layout.Runs;
        for (int i = 0; i < pieces.Count; i++) glyphs.Ask(textValue, pieces[i].PixelSize);
    }

    internal override void Draw(UIDrawContext context, in Matrix localToScreen, Color tint)
    {
        if (textValue.Length == 0 || context.Device is null) return;
        float scale = context.UnitScale;
        EnsureLayout(scale);
        var r = rectTransform.rect;
        // Layout space: pixels from the rectangle's top-left corner, y down.
        var textToLocal = Matrix.CreateScale(1f / scale, -1f / scale, 1f) * Matrix.CreateTranslation(r.xMin, r.yMax, 0f);
        context.Batcher.TextMatrix = textToLocal * localToScreen;
        context.Batcher.BeginTextColors(vertexColorModifier, textToLocal, r);
        var fonts = engine.UI.Fonts;
        var pieces = layout.Runs;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var c = p.Color is { } own ? UIColor.WithAlpha(own, tint.A / 255f) : tint;
            context.Batcher.TextColor = c;
            fonts.GetFont(p.PixelSize).DrawText(context.Batcher, new StringSegment(textValue, p.Start, p.Length), new Vector2(p.X, p.Top), UIColor.Premultiply(c));
        }
        context.Batcher.BeginTextColors(null, Matrix.Identity, default);
    }

    private readonly record struct LayoutKey(string Text, int Size, float Scale, Vector2 Box, TextAnchor Alignment, bool Rich, bool Wrap, float LineSpacing, bool BestFit, int MinSize);
}
