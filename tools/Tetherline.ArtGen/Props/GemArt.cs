/*
 * Draws the gem from flat polygons, scaled from a centre and an outer radius so that it works at
 * other sizes. Draw paints from back to front: halo, shadow, six rim facets, the central table,
 * white lines and glint, the dark edge, then a sparkle. The outer and inner corner arrays share
 * one index order, which the facets, gradient and glint all rely on. Sparkle also serves as a
 * separate tintable sprite.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>The Kalto gem: a faceted hexagonal brilliant from cyan to violet, and its sparkle.</summary>
public static class GemArt
{
    static readonly SKColor Cyan = Tone.Hex("#3df2ff");
    static readonly SKColor Violet = Tone.Hex("#8b3dff");
    static readonly SKColor GemInk = Tone.Hex("#2a0d5e");

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("prop/gem", "props/gem.png", 128, 128, ppu, c => Draw(c, new SKPoint(64, 64), 44, true));
        yield return new SpriteSpec("prop/gem_sparkle", "props/gem_sparkle.png", 64, 64, ppu, c => Sparkle(c, new SKPoint(32, 32), 28), Tintable: true);
    }

    /// <summary>Draws the gem with its outer radius; the icon set reuses it.</summary>
    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, bool halo)
    {
        if (halo)
        {
            // At radius 44 the halo reaches 61.6, inside the 64 px from centre to canvas edge.
            using var glow = Paints.Radial(centre, radius * 1.4f, new[] { Tone.Alpha(Cyan, 0.45f), Tone.Alpha(Violet, 0.2f), SKColors.Transparent }, new[] { 0.4f, 0.75f, 1f });
            canvas.DrawCircle(centre, radius * 1.4f, glow);
        }
        using var outer = PathKit.RegularPolygon(centre, 6, radius, -90);
        Look.DropShadow(canvas, outer, 0.35f, 3f);
        // Uses the same angles as the outer polygon, so facets meet the outline. With y down, the
        // corners run clockwise: 0 top, 1 upper right, 2 lower right, 3 bottom, 4 lower left, 5
        // upper left.
        var o = Corners(centre, radius, -90);
        var inner = Corners(centre, radius * 0.52f, -90);
        // Facets: each trapezoid between the outer rim and the table, lit from the upper left.
        for (int i = 0; i < 6; i++)
        {
            int j = (i + 1) % 6;
            float mid = (-90 + 60 * i + 30) * MathF.PI / 180f;
            // Brightness follows how far the facet's middle direction points up and left. Facet 5
            // (240 degrees) gives about 1.006 and facet 2 (60 degrees) about -0.006; Mix clamps
            // these to full cyan and full violet.
            float light = 0.5f + 0.5f * (-MathF.Cos(mid) * 0.55f - MathF.Sin(mid) * 0.85f);
            var colour = Tone.Mix(Tone.Darken(Violet, 0.25f), Tone.Lighten(Cyan, 0.35f), light);
            using var facet = PathKit.Polygon(o[i], o[j], inner[j], inner[i]);
            using var fill = Paints.Fill(colour);
            canvas.DrawPath(facet, fill);
        }
        using var table = PathKit.Polygon(inner);
        // Runs from the upper-left to the lower-right corner, in line with the facet light.
        using (var tableFill = Paints.Linear(inner[5], inner[2], new[] { Tone.Lighten(Cyan, 0.55f), Cyan, Tone.Mix(Cyan, Violet, 0.6f) }))
            canvas.DrawPath(table, tableFill);
        using var facetLine = Paints.Stroke(Tone.Alpha(SKColors.White, 0.45f), 1.5f);
        for (int i = 0; i < 6; i++) canvas.DrawLine(o[i], inner[i], facetLine);
        canvas.DrawPath(table, facetLine);
        using (var glint = Paints.Fill(Tone.Alpha(SKColors.White, 0.85f)))
        {
            // A thin triangle from the upper-left corner, 70% of the way to the top corner and 25%
            // of the way to the bottom one.
            using var g = PathKit.Polygon(inner[5], Lerp(inner[5], inner[0], 0.7f), Lerp(inner[5], inner[3], 0.25f));
            canvas.DrawPath(g, glint);
        }
        // Keeps the edge in proportion: 3 px at radius 44, 1.5 px at radius 22.
        using (var edge = Paints.Stroke(GemInk, Look.Outline * radius / 44f)) canvas.DrawPath(outer, edge);
        Sparkle(canvas, new SKPoint(centre.X - radius * 0.55f, centre.Y - radius * 0.62f), radius * 0.42f);
    }

    public static void Sparkle(SKCanvas canvas, SKPoint c, float r)
    {
        // The inner radius is only 18% of the outer, which makes four thin spikes; the blurs scale
        // with r too.
        using var star = PathKit.Star(c, 4, r, r * 0.18f, -90);
        using (var glow = Paints.Glow(Tone.Alpha(SKColors.White, 0.8f), r * 0.15f)) canvas.DrawPath(star, glow);
        using (var fill = Paints.Fill(SKColors.White)) canvas.DrawPath(star, fill);
        using var core = Paints.Glow(SKColors.White, r * 0.08f);
        canvas.DrawCircle(c, r * 0.16f, core);
    }

    static SKPoint[] Corners(SKPoint c, float r, float rot)
    {
        var pts = new SKPoint[6];
        for (int i = 0; i < 6; i++)
        {
            float a = (rot + 60 * i) * MathF.PI / 180f;
            pts[i] = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
        }
        return pts;
    }

    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
