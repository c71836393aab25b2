using System.Linq.Expressions;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Static bodies of torn-down colliders, for the next static colliders: a pooled road piece built again takes
/// the last game's body instead of making one with its fixture list. A body goes back once it has left the
/// world, and comes back with every field as a new body's (copied from one made for the purpose), its fixture
/// list emptied; the caller then sets it up through the same calls that make a new one. Aether has no way to
/// do this, so it goes through the body's fields; if a later Aether adds one that cannot be copied, no body
/// is kept.
/// </summary>
internal sealed class SpareBodies
{
    public const int Most = 4096;

    private static readonly Action<Body>? AsNew = MakeAsNew();
    private readonly Stack<Body> spare = new();

    public int Count => spare.Count;

    public Body? Take() => spare.Count > 0 ? spare.Pop() : null;

    /// <summary>Keeps <paramref name="body"/>, which has left its world, as a new body.</summary>
    public void GiveBack(Body body)
    {
        if (AsNew is null || body.World is not null || spare.Count >= Most) return;
        AsNew(body);
        spare.Push(body);
    }

    private static Action<Body>? MakeAsNew()
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (typeof(Body).BaseType != typeof(object)) return null;
        var list = typeof(FixtureCollection).GetField("_list", BindingFlags.Instance | BindingFlags.NonPublic);
        var stamp = typeof(FixtureCollection).GetField("_generationStamp", BindingFlags.Instance | BindingFlags.NonPublic);
        var fixtures = typeof(Body).GetField(nameof(Body.FixtureList), Fields);
        if (list?.FieldType != typeof(List<Fixture>) || stamp?.FieldType != typeof(int) || fixtures?.FieldType != typeof(FixtureCollection)) return null;
        var fresh = new Body();
        var body = Expression.Parameter(typeof(Body), "body");
        var steps = new List<Expression>();
        foreach (var f in typeof(Body).GetFields(Fields))
        {
            if (f == fixtures) continue;
            if (f.IsInitOnly) return null;
            // A reference the new body holds would be shared by every body made from it; a new body holds none.
            object? value = f.GetValue(fresh);
            if (value is not null && !f.FieldType.IsValueType) return null;
            steps.Add(Expression.Assign(Expression.Field(body, f), Expression.Constant(value, f.FieldType)));
        }
        var own = Expression.Field(body, fixtures);
        steps.Add(Expression.Call(Expression.Field(own, list), typeof(List<Fixture>).GetMethod(nameof(List<Fixture>.Clear))!));
        steps.Add(Expression.Assign(Expression.Field(own, stamp), Expression.Constant(0)));
        return Expression.Lambda<Action<Body>>(Expression.Block(steps), body).Compile();
    }
}
