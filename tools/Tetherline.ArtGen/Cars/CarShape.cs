using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>
/// A car style's silhouette and its own details, on a 128×256 canvas with the nose at the top (world +y).
/// The painter draws the shared layers (tyres, paint, shading, glass, lights, outline); a shape adds its
/// decals and trim.
/// </summary>
public abstract class CarShape
{
    public const int Width = 128;
    public const int Height = 256;
    public const float Cx = Width / 2f;

    /// <summary>The game's car type name (the catalogue's type).</summary>
    public abstract string TypeName { get; }
    /// <summary>Prefix of sprite names: car/{Key}_{variant}.</summary>
    public abstract string Key { get; }

    public abstract SKPath Body { get; }
    public abstract SKPath Greenhouse { get; }
    /// <summary>The painted roof over the glass; none for an all-glass canopy.</summary>
    public virtual SKPath? Roof => null;
    public abstract SKRect[] Tyres { get; }
    public abstract SKPath HeadLights { get; }
    public abstract SKPath TailLights { get; }
    /// <summary>Colours swept round the fever aura instead of the variant's one glow colour.</summary>
    public virtual SKColor[]? AuraSpectrum => null;

    /// <summary>Where a wreck took its hit: the outline caves in round it.</summary>
    public virtual SKPoint Impact => new(Cx + 30, 30);

    /// <summary>Base paint of the body (clipped to it). Light comes from the upper left.</summary>
    public virtual void FillBody(SKCanvas canvas, SKPath body, CarColours c)
    {
        var b = body.Bounds;
        using var paint = Paints.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Top + b.Width * 0.6f),
            new[] { c.BodyLight, c.Body, c.Body, c.BodyDark }, new[] { 0f, 0.35f, 0.65f, 1f });
        canvas.DrawPath(body, paint);
    }

    /// <summary>Decals painted on the body, under the glass (clipped to the body).</summary>
    public virtual void DrawPaintwork(SKCanvas canvas, CarColours c) { }

    /// <summary>Details over the roof and glass (clipped to the body).</summary>
    public virtual void DrawTrim(SKCanvas canvas, CarColours c) { }

    /// <summary>Parts that stand proud of the outline (bumpers), drawn last.</summary>
    public virtual void DrawProud(SKCanvas canvas, CarColours c) { }

    protected static SKPath Pair(SKPath right)
    {
        var both = new SKPath(right);
        using var left = new SKPath(right);
        left.Transform(SKMatrix.CreateScale(-1, 1, Cx, 0));
        both.AddPath(left);
        return both;
    }

    protected static SKPath PairPolygon(params (float dx, float y)[] right)
    {
        var pts = new SKPoint[right.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(Cx + right[i].dx, right[i].y);
        using var one = PathKit.Polygon(pts);
        return Pair(one);
    }

    protected static SKRect[] TyreSet(float frontY, float rearY, float inner, float outer, float height) => new[]
    {
        new SKRect(Cx + inner, frontY - height / 2, Cx + outer, frontY + height / 2),
        new SKRect(Cx - outer, frontY - height / 2, Cx - inner, frontY + height / 2),
        new SKRect(Cx + inner, rearY - height / 2, Cx + outer, rearY + height / 2),
        new SKRect(Cx - outer, rearY - height / 2, Cx - inner, rearY + height / 2),
    };
}
