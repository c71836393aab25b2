using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// A 2D shape on an object. It joins the body of the nearest <see cref="Rigidbody2D"/> on itself or a parent;
/// without one it gets a static body of its own that follows its transform. A trigger reports overlaps and
/// pushes nothing. A collider on a rigidbody's object or a child of it keeps the pose relative to the body
/// that it had when it joined (switch it off and on to pick up a new one).
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal const float Density = 1f;

    private Vector2 offsetValue;

    /// <summary>The fixtures last built for this collider, kept across switching off so switching on again is cheap.</summary>
    internal readonly List<Fixture> Fixtures = new(1);
    internal Body? FixturesBody;
    internal Affine2 BuiltWith;
    internal bool HasShapes;
    /// <summary>The body this collider owns while no rigidbody holds it.</summary>
    internal Body? StaticBody;
    internal TransformStamp PlacedAt;
    internal Rigidbody2D? Attached;
    /// <summary>
    /// Fixture sets built on <see cref="FixturesBody"/> for other scales or hands, kept so a recycled static
    /// collider switching between them is not rebuilt each time. <see cref="Fixtures"/> is one of them.
    /// </summary>
    // Pooled static colliders are prepared for every scale and hand they are handed out with, so the list
    // is made at its full size rather than grown to it.
    private readonly List<ShapeVariant> variants = new(MaxVariants);

    public bool isTrigger { get; set; }

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; ShapeChanged(); }
    }

    /// <summary>The rigidbody whose body carries this collider, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => Attached;

    public bool OverlapPoint(Vector2 point)
    {
        if (!IsLive) return false;
        for (int i = 0; i < Fixtures.Count; i++)
            if (Fixtures[i].Body is not null && Fixtures[i].TestPoint(ref point)) return true;
        return false;
    }

    /// <summary>Adds this collider's shapes, in the space that <paramref name="toBody"/> maps into, to <paramref name="shapes"/>.</summary>
    private protected abstract void BuildShapes(in Affine2 toBody, List<Shape> shapes);

    /// <summary>Everything <see cref="BuildShapes"/> reads besides the map: equal recipes and maps build equal shapes.</summary>
    internal abstract ShapeRecipe Recipe { get; }

    internal void BuildShapesInto(in Affine2 toBody, List<Shape> shapes) => BuildShapes(toBody, shapes);

    /// <summary>Drops the built fixtures after a size, point or offset change and builds them anew while live.</summary>
    protected void ShapeChanged()
    {
        if (!IsAttached || IsDestroyed) return;
        if (IsLive) engine.Physics.RebuildCollider(this);
        else HasShapes = false;
    }

    internal void CreateFixtures(Body body, in Affine2 toBody)
    {
        if (FixturesBody != body || !HasShapes) variants.Clear();
        Fixtures.Clear();
        // Each fixture gets its own copy of the shape, so shapes built once serve every collider like this one.
        var templates = engine.Physics.Shapes;
        var shapes = templates.For(this, toBody);
        for (int i = 0; i < shapes.Length; i++)
        {
            Fixture fixture;
            if (templates.Fixtures.Take(shapes[i]) is { } spare) body.Add(fixture = spare);
            else fixture = body.CreateFixture(shapes[i]);
            fixture.Tag = this;
            Fixtures.Add(fixture);
        }
        builtFrom = shapes;
        FixturesBody = body;
        BuiltWith = toBody;
        HasShapes = true;
        Remember();
    }

    /// <summary>
    /// Puts on <paramref name="body"/> the fixtures last built on it for the same scale and hand as
    /// <paramref name="toBody"/>, building them when there are none. The current fixtures must be off the body.
    /// </summary>
    internal void UseFixtures(Body body, in Affine2 toBody)
    {
        if (HasShapes && FixturesBody == body)
        {
            for (int v = 0; v < variants.Count; v++)
            {
                var variant = variants[v];
                if (!toBody.SameLinear(variant.BuiltWith)) continue;
                Fixtures.Clear();
                Fixtures.AddRange(variant.Fixtures);
                for (int i = 0; i < Fixtures.Count; i++) body.Add(Fixtures[i]);
                BuiltWith = variant.BuiltWith;
                return;
            }
        }
        CreateFixtures(body, toBody);
    }

    /// <summary>Drops every fixture set (the body they were built on is gone).</summary>
    internal void ForgetFixtures()
    {
        Fixtures.Clear();
        variants.Clear();
        FixturesBody = null;
        HasShapes = false;
    }

    private void Remember()
    {
        if (variants.Count == MaxVariants) variants.RemoveAt(0);
        variants.Add(new ShapeVariant(BuiltWith, new List<Fixture>(Fixtures), builtFrom));
    }

    private Shape[] builtFrom = Array.Empty<Shape>();

    /// <summary>Hands every fixture set on to the next colliders of the same shapes; their body has left the world.</summary>
    internal void GiveBackFixtures(ShapeTemplates templates)
    {
        for (int v = 0; v < variants.Count; v++)
        {
            var variant = variants[v];
            for (int i = 0; i < variant.Fixtures.Count && i < variant.Shapes.Length; i++) templates.GiveBack(variant.Shapes[i], variant.Fixtures[i]);
        }
    }

    /// <summary>Mirrored and scaled-down copies of a static shape, each way round.</summary>
    private const int MaxVariants = 4;

    private readonly record struct ShapeVariant(Affine2 BuiltWith, List<Fixture> Fixtures, Shape[] Shapes);

    protected internal override void OnBecameLive() => engine.Physics.AddCollider(this);
    protected internal override void OnBecameDead() => engine.Physics.RemoveCollider(this);
    protected internal override void OnTornDown() => engine.Physics.ReleaseCollider(this);
    protected internal override void OnBuiltInactive() => engine.Physics.Prepare(this);
}
