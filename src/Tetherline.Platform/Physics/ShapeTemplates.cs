using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>
/// What a collider's shapes are built from besides the map into body space: its kind, box size, circle
/// radius, outline or line points, and offset. Points arrays are a collider's own copy, which it replaces
/// and never changes, so a recipe may hold one.
/// </summary>
internal readonly record struct ShapeRecipe(Type Kind, Vector2 Offset, Vector2 Size = default, float Radius = 0f, Vector2[]? Points = null);

/// <summary>
/// The shapes built for each recipe and map, kept for the engine's life. Aether gives every fixture its own
/// copy of the shape it is made with, so one built shape serves every collider with the same recipe and
/// map: the pooled copies of a road piece and every game's new pool after the first, which otherwise built
/// (and dropped) the same outlines, hulls and chains again. A key matches only bit for bit, so a kept shape
/// is exactly what building it again would give. At most <see cref="MostKept"/> are kept; past that, shapes
/// are built each time as before.
/// </summary>
internal sealed class ShapeTemplates
{
    public const int MostKept = 2048;

    private readonly Dictionary<Key, Shape[]> kept = new(KeyComparer.Instance);
    private readonly List<Shape> scratch = new(4);

    public int Count => kept.Count;

    public Shape[] For(Collider2D collider, in Affine2 toBody)
    {
        var key = new Key(collider.Recipe, toBody);
        if (kept.TryGetValue(key, out var shapes)) return shapes;
        scratch.Clear();
        collider.BuildShapesInto(toBody, scratch);
        shapes = scratch.ToArray();
        scratch.Clear();
        if (kept.Count < MostKept)
        {
            kept.Add(key, shapes);
            for (int i = 0; i < shapes.Length; i++) keptShapes.Add(shapes[i]);
        }
        return shapes;
    }

    private readonly HashSet<Shape> keptShapes = new(ReferenceEqualityComparer.Instance);

    /// <summary>Fixtures made from kept shapes, handed on from torn-down colliders.</summary>
    public SpareFixtures Fixtures { get; } = new();

    /// <summary>Keeps a fixture made from <paramref name="shape"/> for the next collider of that shape, if the shape is a kept one.</summary>
    public void GiveBack(Shape shape, Fixture fixture)
    {
        if (keptShapes.Contains(shape)) Fixtures.GiveBack(shape, fixture);
    }

    private readonly record struct Key(ShapeRecipe Recipe, Affine2 ToBody);

    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals(Key x, Key y)
        {
            ShapeRecipe a = x.Recipe, b = y.Recipe;
            if (a.Kind != b.Kind || !Same(a.Offset, b.Offset) || !Same(a.Size, b.Size) || !Same(a.Radius, b.Radius)) return false;
            if (!Same(x.ToBody, y.ToBody)) return false;
            if (ReferenceEquals(a.Points, b.Points)) return true;
            if (a.Points is null || b.Points is null || a.Points.Length != b.Points.Length) return false;
            for (int i = 0; i < a.Points.Length; i++)
                if (!Same(a.Points[i], b.Points[i])) return false;
            return true;
        }

        public int GetHashCode(Key k)
        {
            var h = new HashCode();
            h.Add(k.Recipe.Kind);
            h.Add(Bits(k.Recipe.Offset.X)); h.Add(Bits(k.Recipe.Offset.Y));
            h.Add(Bits(k.Recipe.Size.X)); h.Add(Bits(k.Recipe.Size.Y));
            h.Add(Bits(k.Recipe.Radius));
            var m = k.ToBody;
            h.Add(Bits(m.A)); h.Add(Bits(m.B)); h.Add(Bits(m.C)); h.Add(Bits(m.D)); h.Add(Bits(m.Tx)); h.Add(Bits(m.Ty));
            if (k.Recipe.Points is { Length: > 0 } p)
            {
                h.Add(p.Length);
                h.Add(Bits(p[0].X)); h.Add(Bits(p[0].Y));
                h.Add(Bits(p[^1].X)); h.Add(Bits(p[^1].Y));
            }
            return h.ToHashCode();
        }

        // Bit for bit: 0 and -0 are different inputs to the maths that builds a shape.
        private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
        private static bool Same(float a, float b) => Bits(a) == Bits(b);
        private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);
        private static bool Same(in Affine2 a, in Affine2 b) =>
            Same(a.A, b.A) && Same(a.B, b.B) && Same(a.C, b.C) && Same(a.D, b.D) && Same(a.Tx, b.Tx) && Same(a.Ty, b.Ty);
    }
}
