using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Ui;

/// <summary>Raised glossy buttons: nine-slice pills and round icon buttons, in the game's button colours.</summary>
public static class ButtonArt
{
    sealed record Scheme(string Name, SKColor Top, SKColor Bottom, SKColor Lip, SKColor Ink);

    static readonly Scheme[] Schemes =
    {
        new("primary", Tone.Hex("#ffe14d"), Tone.Hex("#ff9d1c"), Tone.Hex("#d0600f"), Tone.Hex("#5e2400")),
        new("secondary", Tone.Hex("#5fe3ff"), Tone.Hex("#2f86ff"), Tone.Hex("#1f52c4"), Tone.Hex("#0f2366")),
        new("green", Tone.Hex("#8dff6a"), Tone.Hex("#25c25a"), Tone.Hex("#14893c"), Tone.Hex("#064018")),
        new("disabled", Tone.Hex("#d3d7e2"), Tone.Hex("#9ba1b5"), Tone.Hex("#6e7489"), Tone.Hex("#33364a")),
    };

    const int Lip = 8;
    const float PillRadius = 36;
    static readonly SKRect PillRect = new(6, 4, 186, 90);
    static readonly int[] PillBorder = { 46, 46, 46, 46 };

    public static IEnumerable<SpriteSpec> All(float ppu)
    {
        foreach (var s in Schemes)
            yield return new SpriteSpec($"ui/button_{s.Name}", $"ui/button_{s.Name}.png", 192, 96, ppu,
                c => Draw(c, s, PillRect, PillRadius), Border: PillBorder);
        // The pill drawn white with its gloss apart, for rows that take a place's colours from a gradient.
        yield return new SpriteSpec("ui/button_pill", "ui/button_pill.png", 192, 96, ppu,
            c => Draw(c, Neutral, PillRect, PillRadius, gloss: false), Border: PillBorder);
        yield return new SpriteSpec("ui/button_pill_gloss", "ui/button_pill_gloss.png", 192, 96, ppu,
            c => Gloss(c, PillRect, PillRadius), Border: PillBorder);
        // Round buttons are drawn white and take their scheme's colours from a gradient at run time; the gloss
        // is a sprite of its own laid over them, so the gradient does not dull it.
        yield return new SpriteSpec("ui/button_round", "ui/button_round.png", 128, 128, ppu,
            c => Draw(c, Neutral, new SKRect(8, 6, 120, 122), 56, gloss: false));
        yield return new SpriteSpec("ui/button_round_gloss", "ui/button_round_gloss.png", 128, 128, ppu,
            c => Gloss(c, new SKRect(8, 6, 120, 122), 56));
    }

    // White face; the lip and the outline are greys that the scheme's colours darken to its own lip and ink.
    static readonly Scheme Neutral = new("neutral", SKColors.White, SKColors.White, Tone.Hex("#c4c4c4"), Tone.Hex("#333333"));

    static void Draw(SKCanvas canvas, Scheme s, SKRect r, float radius, bool gloss = true)
    {
        using var whole = PathKit.RoundRect(r, radius);
        Look.DropShadow(canvas, whole, 0.3f, 3f);
        using (var lip = Paints.Fill(s.Lip)) canvas.DrawPath(whole, lip);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - Lip);
        using var facePath = PathKit.RoundRect(face, radius);
        using (var fill = Paints.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), new[] { s.Top, s.Bottom }))
            canvas.DrawPath(facePath, fill);
        if (gloss) Gloss(canvas, r, radius);
        using var edge = Paints.Stroke(s.Ink, Look.Outline);
        canvas.DrawPath(whole, edge);
    }

    /// <summary>The gloss over the upper half of a button's face.</summary>
    static void Gloss(SKCanvas canvas, SKRect r, float radius)
    {
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - Lip);
        var gloss = new SKRect(face.Left + 8, face.Top + 5, face.Right - 8, face.MidY);
        using var glossPath = PathKit.RoundRect(gloss, Math.Min(radius - 8, gloss.Height / 2));
        using var shine = Paints.Linear(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), new[] { Tone.Alpha(SKColors.White, 0.6f), Tone.Alpha(SKColors.White, 0.08f) });
        canvas.DrawPath(glossPath, shine);
    }
}
