/*
 * Yields two sprite specs that differ only in whether the pin is lit; each spec holds a closure
 * over one shared draw method, so nothing is painted until a writer hands that closure a canvas.
 * Painting runs from back to front: halo, base disc, groove, cap, then glint, and moving a step
 * would bury what it is meant to cover.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>The post at a turn's centre, seen from above: a steel base, a cap that glows when it is the target.</summary>
public static class PinArt
{
    const int Size = 128;
    const float C = Size / 2f;

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("prop/pin_lit", "props/pin_lit.png", Size, Size, ppu, c => Draw(c, true));
        yield return new SpriteSpec("prop/pin_dim", "props/pin_dim.png", Size, Size, ppu, c => Draw(c, false));
    }

    static void Draw(SKCanvas canvas, bool lit)
    {
        var centre = new SKPoint(C, C);
        if (lit)
        {
            // The halo goes under the base disc, so only the ring between radius 27 and 62 shows.
            // At 62 it ends 2 px inside the 64 px half canvas and fades out instead of being cut
            // square.
            using var halo = Paints.Radial(centre, 62, new[] { Tone.Alpha(Look.NeonCyan, 0.75f), Tone.Alpha(Look.NeonCyan, 0.25f), SKColors.Transparent }, new[] { 0.25f, 0.6f, 1f });
            canvas.DrawCircle(centre, 62, halo);
        }
        using var baseDisc = PathKit.Circle(C, C, 27);
        Look.DropShadow(canvas, baseDisc, 0.4f, 3f);
        using (var steel = Paints.Linear(new SKPoint(C - 27, C - 27), new SKPoint(C + 27, C + 27), new[] { Tone.Hex("#dfe6f2"), Tone.Hex("#8a93ad"), Tone.Hex("#4b5170") }))
            canvas.DrawPath(baseDisc, steel);
        using (var edge = Paints.Stroke(Look.Ink, Look.Outline)) canvas.DrawPath(baseDisc, edge);
        using (var groove = Paints.Stroke(Tone.Alpha(Look.Ink, 0.45f), 2f)) canvas.DrawCircle(C, C, 20, groove);

        var capColours = lit
            ? new[] { SKColors.White, Tone.Lighten(Look.NeonCyan, 0.4f), Look.NeonCyan }
            : new[] { Tone.Hex("#6d7591"), Tone.Hex("#3d4260"), Tone.Hex("#2a2d45") };
        // The gradient centre sits 5 px up and left of the cap's own centre, matching the glint
        // and the base's light top-left corner.
        using (var cap = Paints.Radial(new SKPoint(C - 5, C - 5), 18, capColours, new[] { 0f, 0.5f, 1f })) canvas.DrawCircle(C, C, 15, cap);
        using (var capEdge = Paints.Stroke(lit ? Tone.Darken(Look.NeonCyan, 0.45f) : Look.Ink, 2f)) canvas.DrawCircle(C, C, 15, capEdge);
        using var glint = Paints.Fill(Tone.Alpha(SKColors.White, lit ? 0.95f : 0.35f));
        canvas.DrawOval(new SKPoint(C - 6, C - 7), new SKSize(5, 3.5f), glint);
    }
}
