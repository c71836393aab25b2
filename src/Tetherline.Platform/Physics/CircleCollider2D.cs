/*
 * A circle centred on the collider's offset, its radius checked and stored before ShapeChanged is
 * called.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tetherline.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle needs a positive radius.");
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override ShapeRecipe Recipe => new(typeof(CircleCollider2D), offset, Radius: radiusValue);

    /// <summary>
    /// The shape stays round under uneven scale by taking the larger axis: radius 0.5 scaled by (2,
    /// 3) becomes 1.5.
    /// </summary>
    private protected override void BuildShapes(in Affine2 toBody, List<Shape> shapes) =>
        shapes.Add(new CircleShape(radiusValue * toBody.MaxScale, Density) { Position = toBody.Apply(offset) });
}
