using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Text in the world (numbers on the ground, name tags): drawn with the render system's font at the
/// transform, <see cref="fontSize"/> world units per em, sorted like any renderer. Glyphs are rasterised
/// near the screen's pixel size for the current zoom, in a few fixed steps so zooming reuses them.
/// </summary>
public sealed class WorldText : Renderer
{
    private static readonly int[] PixelSteps = { 8, 10, 12, 14, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 256 };

    private string textValue = "";
    private int measuredPx = -1;
    private Vector2 measuredSize;

    public string text
    {
        get => textValue;
        set { value ??= ""; if (value != textValue) { textValue = value; measuredPx = -1; } }
    }

    /// <summary>Height of one em in world units.</summary>
    public float fontSize { get; set; } = 1f;

    /// <summary>Which point of the text's box sits at the transform: (0,0) bottom-left, (0.5,0.5) centre, (1,1) top-right.</summary>
    public Vector2 alignment { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// A rim drawn around the letters (the text laid four times, a little off each way, under itself), so
    /// light words read on a light ground; transparent (the default) draws none. Fades with the text.
    /// </summary>
    public Color outlineColor { get; set; } = Color.Transparent;

    /// <summary>How far the rim reaches past the letters, in ems.</summary>
    public float outlineWidth { get; set; } = 0.06f;

    private static readonly Vector2[] OutlineSteps = { new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f) };

    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            var at = new Vector2(p.X, p.Y);
            var size = measuredPx > 0 ? measuredSize * (fontSize / measuredPx) : new Vector2(fontSize * textValue.Length * 0.6f, fontSize);
            var min = at - size * alignment;
            return new Bounds(min, min + size);
        }
    }

    protected internal override void Draw(RenderBatcher batch)
    {
        if (textValue.Length == 0 || fontSize <= 0f) return;
        var source = engine.Render.FontSource;
        var camera = engine.Render.MainCamera;
        if (source is null || camera is null) return;
        int px = PixelSizeFor(fontSize / camera.UnitsPerPixel);
        var font = source(px);
        if (measuredPx != px)
        {
            measuredSize = font.MeasureString(textValue);
            measuredPx = px;
            // Numbers on the ground change as play goes, and the zoom changes their step: the numerals at every step are warmed.
            if (!engine.Render.Glyphs.HasAsked(Text.GlyphWarmer.Numerals, PixelSteps[0]))
                foreach (int step in PixelSteps) engine.Render.Glyphs.Ask(Text.GlyphWarmer.Numerals, step);
        }

        // Text space: pixels, y down from the top-left of the box; scale to world units, then the transform.
        float s = fontSize / px;
        var box = measuredSize * s;
        var offset = new Vector2(-box.X * alignment.X, box.Y * (1f - alignment.Y));
        var quads = engine.Render.TextQuads;
        if (outlineColor.A > 0)
        {
            float reach = outlineWidth * fontSize;
            var rim = VertexColor(outlineColor.ToVector4());
            foreach (var step in OutlineSteps)
            {
                quads.Begin(batch, Matrix.CreateScale(s, s, 1f) * Matrix.CreateTranslation(offset.X + step.X * reach, offset.Y + step.Y * reach, 0f) * transform.localToWorldMatrix);
                font.DrawText(quads, textValue, Vector2.Zero, rim);
                quads.End();
                batch.CountSprite(quads.Glyphs);
            }
        }
        var toWorld = Matrix.CreateScale(s, s, 1f) * Matrix.CreateTranslation(offset.X, offset.Y, 0f) * transform.localToWorldMatrix;
        quads.Begin(batch, toWorld);
        font.DrawText(quads, textValue, Vector2.Zero, VertexColor());
        quads.End();
        batch.CountSprite(quads.Glyphs);
    }

    internal static int PixelSizeFor(float screenPixels)
    {
        for (int i = 0; i < PixelSteps.Length; i++) if (PixelSteps[i] >= screenPixels) return PixelSteps[i];
        return PixelSteps[^1];
    }
}
