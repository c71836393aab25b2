/*
 * Keeps an outline in local space and, when shapes are built, shifts it by the offset and passes
 * it to ShapeFactory with the map to body space.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tetherline.Platform.Physics;

/// <summary>A filled outline; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline in local space (a copy each way).</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            // Replace the array, never edit it: recipes kept as keys in ShapeTemplates hold the
            // old one, and changing its points would break their hashes.
            pointsValue = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int pointCount => pointsValue.Length;

    internal override ShapeRecipe Recipe => new(typeof(PolygonCollider2D), offset, Points: pointsValue);

    private protected override void BuildShapes(in Affine2 toBody, List<Shape> shapes)
    {
        var local = new Vector2[pointsValue.Length];
        // With offset (1, 0), the default corner (0.5, 0.5) goes in as (1.5, 0.5).
        for (int i = 0; i < local.Length; i++) local[i] = pointsValue[i] + offset;
        ShapeFactory.AddPolygon(local, toBody, shapes);
    }
}
