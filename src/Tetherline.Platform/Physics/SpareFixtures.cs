using System.Linq.Expressions;
using System.Reflection;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Fixtures of torn-down static colliders, by the kept shape they were made from, for the next colliders
/// made from that shape: a pooled road piece built again takes the last game's instead of Aether copying
/// the shape and making proxy room once more. A fixture goes back only after its body left the world (its
/// proxies and contacts are gone with it) and comes back as a new one is: on no body, in the first
/// collision category, colliding with all, with no tag. Nothing else of a fixture is ever set here. Aether
/// has no public way to take a fixture off a body outside a world, so that goes through its private
/// fields; if a later Aether renames them, no fixture is kept.
/// </summary>
internal sealed class SpareFixtures
{
    public const int MostPerShape = 256;

    private static readonly Action<Fixture>? AsNew = MakeAsNew();
    private readonly Dictionary<Shape, Stack<Fixture>> spare = new(ReferenceEqualityComparer.Instance);

    public Fixture? Take(Shape shape) =>
        spare.TryGetValue(shape, out var fixtures) && fixtures.Count > 0 ? fixtures.Pop() : null;

    /// <summary>Keeps <paramref name="fixture"/>, made from <paramref name="shape"/>, whose body is out of the world.</summary>
    public void GiveBack(Shape shape, Fixture fixture)
    {
        if (AsNew is null || fixture.ProxyCount != 0 || fixture.Body?.World is not null) return;
        AsNew(fixture);
        if (!spare.TryGetValue(shape, out var fixtures)) spare[shape] = fixtures = new Stack<Fixture>();
        if (fixtures.Count < MostPerShape) fixtures.Push(fixture);
    }

    public int Count => spare.Values.Sum(s => s.Count);

    // Sets the fields without the property setters, which would refilter contacts through the body.
    private static Action<Fixture>? MakeAsNew()
    {
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
        var body = typeof(Fixture).GetField("<Body>k__BackingField", Private);
        var categories = typeof(Fixture).GetField("_collisionCategories", Private);
        var collidesWith = typeof(Fixture).GetField("_collidesWith", Private);
        var tag = typeof(Fixture).GetField(nameof(Fixture.Tag), BindingFlags.Instance | BindingFlags.Public);
        if (body?.FieldType != typeof(Body) || categories?.FieldType != typeof(Category) || collidesWith?.FieldType != typeof(Category) || tag is null) return null;
        var f = Expression.Parameter(typeof(Fixture), "fixture");
        var reset = Expression.Block(
            Expression.Assign(Expression.Field(f, body), Expression.Constant(null, typeof(Body))),
            Expression.Assign(Expression.Field(f, categories), Expression.Constant(Category.Cat1)),
            Expression.Assign(Expression.Field(f, collidesWith), Expression.Constant(Category.All)),
            Expression.Assign(Expression.Field(f, tag), Expression.Constant(null, typeof(object))));
        return Expression.Lambda<Action<Fixture>>(reset, f).Compile();
    }
}
