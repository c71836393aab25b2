using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Tetherline.Platform.Physics;

/// <summary>An open line of segments (a chain). Each segment makes its own contacts; physics counts them as one.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointsValue = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points in local space (a copy each way).</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(value));
            pointsValue = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int pointCount => pointsValue.Length;
    public int edgeCount => pointsValue.Length - 1;

    internal override ShapeRecipe Recipe => new(typeof(EdgeCollider2D), offset, Points: pointsValue);

    private protected override void BuildShapes(in Affine2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(pointsValue.Length);
        for (int i = 0; i < pointsValue.Length; i++) vertices.Add(toBody.Apply(pointsValue[i] + offset));
        shapes.Add(new ChainShape(vertices, false));
    }
}
