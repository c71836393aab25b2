/*
 * A rectangle centred on the collider's offset; a new size is checked and stored before
 * ShapeChanged is called, and BuildShapes later makes the polygon from it.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tetherline.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            // Negated tests, so NaN, which fails every comparison, is refused too.
            if (!(value.X > 0f) || !(value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive width and height.");
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override ShapeRecipe Recipe => new(typeof(BoxCollider2D), offset, Size: sizeValue);

    private protected override void BuildShapes(in Affine2 toBody, List<Shape> shapes)
    {
        var h = sizeValue * 0.5f;
        var o = offset;
        // Counter-clockwise from the bottom left: size (2, 1) at offset (3, 0) starts (2, -0.5),
        // (4, -0.5).
        var corners = new Vector2[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) };
        ShapeFactory.AddPolygon(corners, toBody, shapes);
    }
}
