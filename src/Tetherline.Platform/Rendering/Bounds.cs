/*
 * Stores a box as its min and max corners and derives centre, size and half-size from them on each
 * read. The constructor keeps the corners as given, so a caller must pass min no greater than max
 * on both axes. Encapsulate returns a grown copy.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>An axis-aligned box in world units (x, y; z is not part of 2D bounds).</summary>
public readonly struct Bounds
{
    public Bounds(Vector2 min, Vector2 max) { this.min = min; this.max = max; }

    public static Bounds FromCenterSize(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    public Vector2 min { get; }
    public Vector2 max { get; }
    public Vector2 center => (min + max) * 0.5f;
    public Vector2 size => max - min;
    public Vector2 extents => (max - min) * 0.5f;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    /// <summary>
    /// Shared edges count as overlap: x spans 0..1 and 1..2 meet, as 1 &lt;= 1.
    /// </summary>
    public bool Intersects(Bounds o) => min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y;

    public Bounds Encapsulate(Vector2 p) => new(Vector2.Min(min, p), Vector2.Max(max, p));
    public Bounds Encapsulate(Bounds o) => new(Vector2.Min(min, o.min), Vector2.Max(max, o.max));

    public override string ToString() => $"Bounds(min {min.X:0.###},{min.Y:0.###} max {max.X:0.###},{max.Y:0.###})";
}
