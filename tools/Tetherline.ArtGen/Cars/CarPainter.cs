/*
 * Turns a car variant and a look into pixels on the caller's canvas. Paint resolves the palette
 * with CarColours.For, takes the outlines from the shape and works from the bottom layer up,
 * handing over to the shape for its fill, paintwork, trim and proud parts. Surface details are
 * drawn under a clip to the body path; aura, tyres and outline are drawn outside it. Shapes are
 * shared between variants, so their paths are read and never changed or disposed of here.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// Paints a car body in one look. Layer order: fever aura, tyres, paint, decals, volume shading, glass,
/// roof, trim, lights, wreck damage, outline, fever rim. One outline weight for every car.
/// </summary>
public static class CarPainter
{
    /// <summary>
    /// A stroke is centred on its path, so 1.5 units of this lie outside the body.
    /// </summary>
    public const float OutlineWidth = 3f;

    public static void Paint(SKCanvas canvas, CarVariant v, CarLook look)
    {
        var shape = v.Shape;
        var c = CarColours.For(v, look);
        // A wreck gets a dented outline, seeded from the variant's name so that the same car
        // crumples the same way on each run. The other looks copy the path, because the using
        // would otherwise dispose of the shape's own one.
        using var body = c.IsWreck ? PathKit.Crumpled(shape.Body, StableSeed.Of(v.Name), 1.8f, shape.Impact, 20f, 10f) : new SKPath(shape.Body);

        // Aura and tyres reach beyond the body, so they come before the clip, and the paint then
        // covers their inner parts.
        if (c.IsPerfect) DrawAura(canvas, shape, c.Glow);
        DrawTyres(canvas, shape, c);

        canvas.Save();
        // For a wreck this is the crumpled outline, so glass, trim and lights that are still laid
        // out for the intact body cannot stick out of the dents.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        shape.FillBody(canvas, body, c);
        shape.DrawPaintwork(canvas, c);
        DrawVolume(canvas, body, c);
        DrawGlass(canvas, shape, c);
        if (shape.Roof is { } roof) DrawRoof(canvas, roof, c);
        shape.DrawTrim(canvas, c);
        DrawLights(canvas, shape, c);
        // Comes after trim and lights so that the damage lies over them, and before Restore so
        // that it ends at the body's edge.
        if (c.IsWreck) CarWreckage.Apply(canvas, shape, body, v.Name);
        canvas.Restore();

        // Has to follow Restore, as the clip would cut off the outer half of the stroke.
        using (var outline = Paints.Stroke(c.IsPerfect ? Tone.Lighten(c.Glow, 0.35f) : c.Outline, OutlineWidth))
            canvas.DrawPath(body, outline);
        if (c.IsPerfect) DrawRim(canvas, body);
        // Last and unclipped, so what a shape draws here lies over the outline and may reach past
        // the body.
        shape.DrawProud(canvas, c);
    }

    /// <summary>
    /// Draws body and tyres as one blurred silhouette; separate draws would darken the places where
    /// they overlap. It uses the intact body, so the shadow does not depend on the look.
    /// </summary>
    public static void PaintShadow(SKCanvas canvas, CarShape shape)
    {
        using var silhouette = new SKPath(shape.Body);
        foreach (var t in shape.Tyres) silhouette.AddRoundRect(t, 4, 4);
        using var paint = Paints.Glow(SKColors.Black, 4.5f);
        canvas.DrawPath(silhouette, paint);
    }

    static void DrawAura(SKCanvas canvas, CarShape shape, SKColor glow)
    {
        var body = shape.Body;
        using var wide = Paints.GlowStroke(Tone.Alpha(glow, 0.85f), 10f, 6f);
        using var near = Paints.GlowStroke(Tone.Lighten(glow, 0.3f), 5f, 2.5f);
        // A shape with a spectrum has its glow colour replaced by a sweep of colours around the
        // body's centre; the blur and stroke widths stay as they are.
        if (shape.AuraSpectrum is { } spectrum)
        {
            var centre = new SKPoint(body.Bounds.MidX, body.Bounds.MidY);
            wide.Shader = SKShader.CreateSweepGradient(centre, spectrum);
            near.Shader = SKShader.CreateSweepGradient(centre, spectrum);
        }
        // The wide, soft stroke goes first so that the narrow, brighter one lies on top of it.
        canvas.DrawPath(body, wide);
        canvas.DrawPath(body, near);
    }

    static void DrawTyres(SKCanvas canvas, CarShape shape, CarColours c)
    {
        using var tyre = Paints.Fill(c.Tyre);
        using var edge = Paints.Stroke(c.IsPerfect ? Tone.Lighten(c.Glow, 0.2f) : c.Outline, 2f);
        using var tread = Paints.Stroke(Tone.Alpha(SKColors.White, c.IsWreck ? 0.05f : 0.13f), 1.5f);
        foreach (var t in shape.Tyres)
        {
            canvas.DrawRoundRect(t, 4, 4, tyre);
            // Tread lines lie 5 units apart and stop more than 3 units short of the bottom edge. A
            // tyre 48 high gets eight, at 5 to 40 below its top.
            for (float y = t.Top + 5; y < t.Bottom - 3; y += 5) canvas.DrawLine(t.Left + 2, y, t.Right - 2, y, tread);
            canvas.DrawRoundRect(t, 4, 4, edge);
        }
    }

    /// <summary>Rounded volume: dark at the edges, darker on the shadow (right) side, a soft highlight left.</summary>
    static void DrawVolume(SKCanvas canvas, SKPath body, CarColours c)
    {
        var b = body.Bounds;
        // The stroke straddles the outline, and the clip set by Paint removes its outer half,
        // which leaves shade that fades inwards.
        using (var edge = Paints.GlowStroke(Tone.Alpha(c.BodyDark, 0.55f), 11f, 5f)) canvas.DrawPath(body, edge);
        using (var side = Paints.Linear(new SKPoint(b.MidX, 0), new SKPoint(b.Right, 0),
                   new[] { Tone.Alpha(c.BodyDark, 0f), Tone.Alpha(c.BodyDark, 0.32f) })) canvas.DrawRect(b, side);
        // Charred paint does not shine, so a wreck ends with the shading.
        if (c.IsWreck) return;
        using var shine = Paints.Glow(Tone.Alpha(SKColors.White, c.IsPerfect ? 0.5f : 0.38f), 5f);
        canvas.DrawOval(new SKRect(b.Left + 9, b.Top + 24, b.Left + 19, b.Bottom - 30), shine);
        using var nose = Paints.Glow(Tone.Alpha(SKColors.White, 0.25f), 6f);
        canvas.DrawOval(new SKRect(b.MidX - 26, b.Top + 8, b.MidX + 6, b.Top + 30), nose);
    }

    static void DrawGlass(SKCanvas canvas, CarShape shape, CarColours c)
    {
        var g = shape.Greenhouse;
        var b = g.Bounds;
        // The four colours pair up with the four positions, so both arrays must keep the same
        // length.
        using (var fill = Paints.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), new[] { c.GlassLight, c.Glass, c.Glass, Tone.Lighten(c.Glass, 0.12f) }, new[] { 0f, 0.4f, 0.8f, 1f }))
            canvas.DrawPath(g, fill);
        if (!c.IsWreck)
        {
            canvas.Save();
            // The streaks below are laid out on the bounding box, whose corners lie outside the
            // glass, so they need this clip.
            canvas.ClipPath(g, SKClipOperation.Intersect, true);
            using var streak = Paints.Fill(Tone.Alpha(SKColors.White, c.IsPerfect ? 0.45f : 0.32f));
            using var band = PathKit.Polygon(new SKPoint(b.Left, b.Top + 10), new SKPoint(b.Left + 16, b.Top), new SKPoint(b.Right, b.Top + 26), new SKPoint(b.Right, b.Top + 36));
            canvas.DrawPath(band, streak);
            using var thin = PathKit.Polygon(new SKPoint(b.Left, b.Bottom - 24), new SKPoint(b.Right, b.Bottom - 10), new SKPoint(b.Right, b.Bottom - 6), new SKPoint(b.Left, b.Bottom - 18));
            using var faint = Paints.Fill(Tone.Alpha(SKColors.White, 0.16f));
            canvas.DrawPath(thin, faint);
            canvas.Restore();
        }
        using var frame = Paints.Stroke(Tone.Alpha(c.Outline, 0.9f), 2f);
        canvas.DrawPath(g, frame);
    }

    static void DrawRoof(SKCanvas canvas, SKPath roof, CarColours c)
    {
        var b = roof.Bounds;
        using (var fill = Paints.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), new[] { Tone.Mix(c.Body, c.BodyLight, 0.5f), Tone.Mix(c.Body, c.BodyDark, 0.15f), Tone.Mix(c.Body, c.BodyDark, 0.55f) }))
            canvas.DrawPath(roof, fill);
        if (!c.IsWreck)
        {
            canvas.Save();
            canvas.ClipPath(roof, SKClipOperation.Intersect, true);
            using var sheen = Paints.Glow(Tone.Alpha(SKColors.White, 0.22f), 5f);
            canvas.DrawOval(new SKRect(b.Left + 3, b.Top + 3, b.Left + 12, b.Bottom - 6), sheen);
            // With the clip to the roof just the inner half of this stroke shows, which darkens
            // the roof towards its edge and makes it look domed.
            using var crown = Paints.GlowStroke(Tone.Alpha(c.BodyDark, 0.5f), 4f, 3f);
            canvas.DrawPath(roof, crown);
            canvas.Restore();
        }
        using var frame = Paints.Stroke(Tone.Alpha(c.Outline, 0.75f), 1.5f);
        canvas.DrawPath(roof, frame);
    }

    static void DrawLights(SKCanvas canvas, CarShape shape, CarColours c)
    {
        // A wreck's lamps are dead: they keep the dull fill and the rim but give no glow.
        if (!c.IsWreck)
        {
            using var headGlow = Paints.Glow(Tone.Alpha(c.HeadLight, c.IsPerfect ? 1f : 0.7f), c.IsPerfect ? 4f : 2.5f);
            canvas.DrawPath(shape.HeadLights, headGlow);
            using var tailGlow = Paints.Glow(Tone.Alpha(c.TailLight, 0.8f), 2.5f);
            canvas.DrawPath(shape.TailLights, tailGlow);
        }
        // The solid lamps go over their glow, so that the glow shows as spill around them.
        using (var head = Paints.Fill(c.HeadLight)) canvas.DrawPath(shape.HeadLights, head);
        using (var tail = Paints.Fill(c.TailLight)) canvas.DrawPath(shape.TailLights, tail);
        using var rim = Paints.Stroke(Tone.Alpha(c.Outline, 0.8f), 1.2f);
        canvas.DrawPath(shape.HeadLights, rim);
        canvas.DrawPath(shape.TailLights, rim);
    }

    /// <summary>Fever rim: a hot inner line just inside the glowing outline.</summary>
    static void DrawRim(SKCanvas canvas, SKPath body)
    {
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // The clip drops the outer half of this stroke. It is drawn after the outline, so it also
        // brightens the outline's inner edge.
        using var inner = Paints.GlowStroke(Tone.Alpha(SKColors.White, 0.9f), 5f, 1.5f);
        canvas.DrawPath(body, inner);
        canvas.Restore();
    }
}
