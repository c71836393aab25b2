using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Props;

/// <summary>
/// The rope: a twisted strand that tiles along its length (64 px is four whole twists), drawn pale so the
/// car tints it; its soft shadow; the clamp at its end.
/// </summary>
public static class RopeArt
{
    const int Width = 32, Length = 64, Twist = 16;
    const float Left = 9, Right = 23;

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        yield return new SpriteSpec("prop/rope", "props/rope.png", Width, Length, ppu, DrawRope, 0.5f, 0f, Tintable: true);
        yield return new SpriteSpec("prop/rope_shadow", "props/rope_shadow.png", Width, Length, ppu, DrawShadow, 0.5f, 0f, Tintable: true);
        yield return new SpriteSpec("prop/rope_end", "props/rope_end.png", 64, 64, ppu, DrawEnd);
    }

    static void DrawRope(SKCanvas canvas)
    {
        using (var body = Paints.Linear(new SKPoint(Left, 0), new SKPoint(Right, 0), new[] { Tone.Hex("#ffffff"), Tone.Hex("#eceae6"), Tone.Hex("#b9b4ad") }, new[] { 0f, 0.45f, 1f }))
            canvas.DrawRect(Left, 0, Right - Left, Length, body);
        canvas.Save();
        canvas.ClipRect(new SKRect(Left, 0, Right, Length));
        using var groove = Paints.Stroke(Tone.Alpha(Tone.Hex("#6e675f"), 0.55f), 2.4f);
        using var shine = Paints.Stroke(Tone.Alpha(SKColors.White, 0.9f), 1.4f);
        // Drawn past both ends so each twist that leaves one edge re-enters at the other: the tile is seamless.
        for (float y = -2 * Twist; y <= Length + 2 * Twist; y += Twist)
        {
            canvas.DrawLine(Left - 2, y + 9, Right + 2, y, groove);
            canvas.DrawLine(Left - 2, y + 12, Right + 2, y + 3, shine);
        }
        canvas.Restore();
        using var edge = Paints.Stroke(Tone.Hex("#5d5750"), 1.5f);
        canvas.DrawLine(Left, 0, Left, Length, edge);
        canvas.DrawLine(Right, 0, Right, Length, edge);
    }

    static void DrawShadow(SKCanvas canvas)
    {
                // The rect runs well past both ends so the blur is uniform along the strip.
        using var paint = Paints.Glow(SKColors.Black, 2.5f);
        canvas.DrawRect(Left, -16, Right - Left, Length + 32, paint);
    }

    static void DrawEnd(SKCanvas canvas)
    {
        using var ring = PathKit.Circle(32, 32, 14);
        Look.DropShadow(canvas, ring);
        using (var steel = Paints.Stroke(Tone.Hex("#9aa3bd"), 7f)) canvas.DrawPath(ring, steel);
        using (var outer = Paints.Stroke(Look.Ink, 2f)) { canvas.DrawCircle(32, 32, 17.5f, outer); canvas.DrawCircle(32, 32, 10.5f, outer); }
        using var lit = Paints.Stroke(Tone.Alpha(SKColors.White, 0.85f), 2f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(18, 18, 46, 46), 190, 70);
        canvas.DrawPath(arc, lit);
        using var knot = Paints.Linear(new SKPoint(24, 44), new SKPoint(40, 62), new[] { Tone.Hex("#ffffff"), Tone.Hex("#c9c3bb") });
        var k = new SKRect(25, 44, 39, 62);
        canvas.DrawRoundRect(k, 4, 4, knot);
        using var edge = Paints.Stroke(Tone.Hex("#5d5750"), 1.5f);
        canvas.DrawRoundRect(k, 4, 4, edge);
    }
}
