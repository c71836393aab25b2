/*
 * Builds the SkiaSharp paints used by the drawing code. Fill and Stroke set the basic style, and
 * the other factories start from one of them and add a gradient shader or a blur mask.
 */
using SkiaSharp;

namespace Tetherline.ArtGen.Drawing;

/// <summary>Anti-aliased paint factories; callers dispose them (using var).</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// Round caps extend a line by half its width at both ends; set StrokeCap afterwards where a
    /// flat end is needed.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        // The shader supplies the colour, but the paint's alpha still scales it, so opaque white
        // leaves the gradient's own alpha unchanged. Null stops space the colours evenly.
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.White);
        // Clamp carries the last colour on beyond the radius, so end with a transparent one for a
        // fade.
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Sweep(SKPoint centre, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateSweepGradient(centre, colors, stops);
        return paint;
    }

    /// <summary>A blurred fill: glows, soft shadows and underglow.</summary>
    public static SKPaint Glow(SKColor color, float sigma)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKPaint GlowStroke(SKColor color, float width, float sigma)
    {
        var paint = Stroke(color, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKPaint Blurred(SKPaint paint, float sigma)
    {
        // Changes the caller's paint and returns the same object, so dispose it only once.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }
}
