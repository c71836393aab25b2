using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// The engine's 2D physics: an Aether world without gravity, the bodies of live rigidbodies and colliders,
/// and the contact messages. A step first brings the world in line with transforms moved by code, then
/// steps, writes the bodies back to their transforms and sends the contact messages. The world is changed
/// only outside Aether's step.
/// </summary>
public sealed class PhysicsWorld
{
    private const int VelocityIterations = 8;
    private const int PositionIterations = 3;

    private readonly Engine engine;
    private readonly ContactTracker contacts;
    private OverlapQuery overlap;
    private RaycastQuery raycast;
    private readonly List<Rigidbody2D> liveBodies = new(16);
    private readonly List<Collider2D> liveStatics = new(512);
    private readonly List<PinHinge2D> liveHinges = new(8);
    private readonly List<Collider2D> colliderScratch = new(8);
    private readonly Collider2D[] firstHit = new Collider2D[1];
    private int[] reserveIds = Array.Empty<int>();

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        World = new World(Vector2.Zero);
        BroadPhaseReserve.Apply(World);
        contacts = new ContactTracker(new CollisionMessenger(engine));
        contacts.Hook(World.ContactManager);
        overlap = new OverlapQuery(World);
        raycast = new RaycastQuery(World);
    }

    private PhysicsLayerTable Layers => engine.Layers.Physics;

    /// <summary>The shapes built so far, by what they were built from; a fixture copies the one it is made with.</summary>
    internal ShapeTemplates Shapes { get; } = new();

    /// <summary>The Aether world underneath (for tools and tests; game code goes through the components).</summary>
    public World World { get; private set; }

    /// <summary>
    /// Makes the Aether world underneath new again, as a fresh engine's is. What a world does at a contact
    /// follows the order its proxies, pairs and contacts were made in, which its earlier bodies decided: the
    /// same bodies and the same input in a world that held others before play otherwise. Only an empty world
    /// starts again: false, and nothing done, while it holds any body. The new world takes over the old one's
    /// broad phase, emptied to a new one's state, and its pooled contacts, so what a game grew serves the next.
    /// </summary>
    public bool StartAfresh()
    {
        if (World.BodyList.Count > 0 || liveBodies.Count > 0 || liveStatics.Count > 0 || liveHinges.Count > 0) return false;
        lock (AetherGate.Gate)
        {
            var old = World.ContactManager;
            var broadPhase = old.BroadPhase;
            World = BroadPhaseRenewal.TryEmpty(broadPhase) ? new World(broadPhase) { Gravity = Vector2.Zero } : new World(Vector2.Zero);
            BroadPhaseReserve.Apply(World);
            ContactPoolTransfer.Move(old, World.ContactManager);
        }
        contacts.Hook(World.ContactManager);
        overlap = new OverlapQuery(World);
        raycast = new RaycastQuery(World);
        return true;
    }

    public int BodyCount => liveBodies.Count;
    public int StaticColliderCount => liveStatics.Count;
    /// <summary>Collider pairs currently touching.</summary>
    public int TouchingPairCount => contacts.PairCount;

    /// <summary>
    /// Grows the broad phase's tree to hold <paramref name="proxies"/> shapes at once, by adding and removing
    /// placeholders far off, so a world that fills up in play (a level that keeps every piece it lays) never
    /// reallocates it mid-step. Capacity only ever grows; a call below the present size does nothing.
    /// </summary>
    public void ReserveProxies(int proxies)
    {
        var broadPhase = World.ContactManager.BroadPhase;
        int extra = proxies - broadPhase.ProxyCount;
        if (extra <= 0) return;
        if (reserveIds.Length < extra) reserveIds = new int[extra];
        var ids = reserveIds;
        var far = new AABB(new Vector2(-1e7f, -1e7f), new Vector2(-1e7f + 1f, -1e7f + 1f));
        lock (AetherGate.Gate)
        {
            // Every added proxy is queued as moved, and each removal scans the whole queue: thousands of
            // them would cost a quadratic pass. No step ever sees them, so their moves are dropped first.
            int? moves = BroadPhaseReserve.PendingMoves(broadPhase);
            for (int i = 0; i < extra; i++) ids[i] = broadPhase.AddProxy(ref far);
            if (moves is { } before) BroadPhaseReserve.ForgetMovesAfter(broadPhase, before);
            for (int i = extra - 1; i >= 0; i--) broadPhase.RemoveProxy(ids[i]);
        }
    }

    /// <summary>
    /// Aether makes a contact object for every pair of shapes whose boxes overlap and pools it when the pair
    /// parts, so the most pairs ever overlapping at once decides when it stops allocating. This fills the pool
    /// up front: <paramref name="contacts"/> throwaway circles meet one moving circle far off for a zero-length
    /// step, then all are removed and their contacts go back to the pool. Call it outside a step, before play.
    /// </summary>
    public void ReserveContacts(int contacts)
    {
        if (contacts <= 0) return;
        lock (AetherGate.Gate)
        {
            // The circles are made once and put into each world that reserves: they come and go as new ones
            // would, proxies in the same order at the same place, and nothing of them stays behind.
            int used = contacts + 1;
            for (int i = reserveBodies.Count; i < used; i++)
            {
                var body = new Body { Position = ReserveSpot, BodyType = i == 0 ? BodyType.Dynamic : BodyType.Static };
                body.CreateFixture(ReserveCircle);
                reserveBodies.Add(body);
            }
            for (int i = 0; i < used; i++) World.Add(reserveBodies[i]);
            var none = new SolverIterations { VelocityIterations = 1, PositionIterations = 0, TOIVelocityIterations = 1, TOIPositionIterations = 1 };
            World.Step(0f, ref none);
            for (int i = 0; i < used; i++) World.Remove(reserveBodies[i]);
            World.Step(0f, ref none);
        }
    }

    private static readonly Vector2 ReserveSpot = new(-1e7f, 1e7f);
    private static readonly CircleShape ReserveCircle = new(1f, 1f);
    private readonly List<Body> reserveBodies = new();
    // Static bodies of torn-down colliders, made new again for the next ones.
    private readonly SpareBodies spareBodies = new();
    internal int SpareBodyCount => spareBodies.Count;

    internal void Step(float dt)
    {
        var probe = engine.Probe;
        BeforeStep();
        probe?.Mark("physics: placing moved bodies and statics");
        // Aether's position solver allocates on every island it visits, so it runs only while solid
        // contacts need pushing apart; the hinges keep their distance on their own after the step.
        var iterations = new SolverIterations
        {
            VelocityIterations = VelocityIterations,
            PositionIterations = contacts.SolidPairCount > 0 ? PositionIterations : 0,
            TOIVelocityIterations = VelocityIterations,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        lock (AetherGate.Gate) World.Step(dt, ref iterations);
        probe?.Mark("physics: world step");
        for (int i = 0; i < liveHinges.Count; i++) liveHinges[i].AfterStep();
        SyncTransforms();
        probe?.Mark("physics: hinges and transforms");
        contacts.Dispatch();
        probe?.Mark("physics: contact messages");
    }

    /// <summary>Writes every moving body's position and rotation into its transform.</summary>
    internal void SyncTransforms()
    {
        for (int i = 0; i < liveBodies.Count; i++)
        {
            var rb = liveBodies[i];
            if (rb.bodyType != RigidbodyType2D.Static && rb.simulated) WriteTransform(rb);
        }
    }

    private void BeforeStep()
    {
        for (int i = 0; i < liveBodies.Count; i++)
        {
            var rb = liveBodies[i];
            if (!TransformStamp.Of(rb.transform).SameAs(rb.WrittenAt)) Teleport(rb);
        }
        for (int i = 0; i < liveStatics.Count; i++)
        {
            var c = liveStatics[i];
            if (!TransformStamp.Of(c.transform).SameAs(c.PlacedAt)) PlaceStatic(c);
        }
        for (int i = 0; i < liveHinges.Count; i++) liveHinges[i].BeforeStep();
    }

    // ---- queries ----

    internal int OverlapCircle(Vector2 point, float radius, Collider2D[] results, int layerMask) =>
        overlap.Circle(point, radius, results, layerMask);

    internal Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        int n = overlap.Circle(point, radius, firstHit, layerMask);
        var hit = n > 0 ? firstHit[0] : null;
        firstHit[0] = null!;
        return hit;
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        raycast.Cast(origin, direction, distance, layerMask);

    // ---- rigidbodies ----

    internal Body CreateBody(Rigidbody2D rb)
    {
        var body = World.CreateBody(Vector2.Zero, 0f, BodyType.Dynamic);
        // Sleeping bodies miss triggers, and every body here keeps moving.
        body.SleepingAllowed = false;
        body.Enabled = false;
        body.Tag = rb;
        return body;
    }

    internal Body CreatePinBody(PinHinge2D hinge) => CreateStaticBody(hinge);

    internal void AddRigidbody(Rigidbody2D rb)
    {
        Teleport(rb);
        rb.Body.Enabled = rb.simulated;
        liveBodies.Add(rb);
        // Colliders that went live before this body did are static so far: move them onto it.
        colliderScratch.Clear();
        rb.gameObject.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var c = colliderScratch[i];
            if (c.IsLive && c.Attached != rb && FindRigidbody(c, null) == rb)
            {
                RemoveCollider(c);
                AddCollider(c);
            }
        }
        colliderScratch.Clear();
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        rb.Body.Enabled = false;
        liveBodies.Remove(rb);
    }

    internal void ReleaseRigidbody(Rigidbody2D rb)
    {
        colliderScratch.Clear();
        colliderScratch.AddRange(rb.Colliders);
        for (int i = 0; i < colliderScratch.Count; i++) RemoveCollider(colliderScratch[i]);
        World.Remove(rb.Body);
        // Colliders that outlive their rigidbody carry on as static ones (or join a body further up).
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var c = colliderScratch[i];
            c.HasShapes = false;
            if (c.IsLive) AddCollider(c, excluded: rb);
        }
        colliderScratch.Clear();
    }

    /// <summary>Moves the body to where its transform is now, keeping its velocity.</summary>
    private static void Teleport(Rigidbody2D rb)
    {
        var t = rb.transform;
        var p = t.position;
        rb.Body.SetTransform(new Vector2(p.X, p.Y), MathHelper.ToRadians(t.rotation));
        rb.WrittenAt = TransformStamp.Of(t);
    }

    internal void WriteTransform(Rigidbody2D rb)
    {
        var t = rb.transform;
        var p = rb.Body.Position;
        t.SetPositionAndRotation(new Vector3(p.X, p.Y, t.position.Z), MathHelper.ToDegrees(rb.Body.Rotation));
        rb.WrittenAt = TransformStamp.Of(t);
    }

    // ---- colliders ----

    internal void AddCollider(Collider2D c, Rigidbody2D? excluded = null)
    {
        var rb = FindRigidbody(c, excluded);
        if (rb is null) AddStatic(c);
        else AttachTo(c, rb);
        ApplyFilter(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        var rb = c.Attached;
        if (rb is not null)
        {
            for (int i = 0; i < c.Fixtures.Count; i++)
                if (c.Fixtures[i].Body == rb.Body) rb.Body.Remove(c.Fixtures[i]);
            rb.Colliders.Remove(c);
            c.Attached = null;
            if (!rb.IsDestroyed) rb.ApplyMass();
        }
        else if (c.StaticBody is not null)
        {
            c.StaticBody.Enabled = false;
            liveStatics.Remove(c);
        }
    }

    internal void ReleaseCollider(Collider2D c)
    {
        if (c.StaticBody is not null)
        {
            World.Remove(c.StaticBody);
            c.GiveBackFixtures(Shapes);
            spareBodies.GiveBack(c.StaticBody);
        }
        c.StaticBody = null;
        c.ForgetFixtures();
    }

    internal void RebuildCollider(Collider2D c)
    {
        RemoveCollider(c);
        c.HasShapes = false;
        AddCollider(c);
    }

    /// <summary>A layer change updates the filters of that object's own colliders only.</summary>
    internal void OnLayerChanged(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider2D { IsLive: true } c) ApplyFilter(c);
    }

    private static Rigidbody2D? FindRigidbody(Collider2D c, Rigidbody2D? excluded)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb != excluded) return rb;
        }
        return null;
    }

    private void AttachTo(Collider2D c, Rigidbody2D rb)
    {
        var frame = rb.transform;
        var p = frame.position;
        var toBody = Affine2.Relative(c.transform.localToWorldMatrix, new Vector2(p.X, p.Y), MathHelper.ToRadians(frame.rotation));
        if (c.HasShapes && c.FixturesBody == rb.Body && toBody.SameAs(c.BuiltWith))
        {
            for (int i = 0; i < c.Fixtures.Count; i++) rb.Body.Add(c.Fixtures[i]);
        }
        else
        {
            DropStaticBody(c);
            c.CreateFixtures(rb.Body, toBody);
        }
        c.Attached = rb;
        rb.Colliders.Add(c);
        rb.ApplyMass();
    }

    private void AddStatic(Collider2D c)
    {
        if (c.StaticBody is null || c.FixturesBody != c.StaticBody)
        {
            c.HasShapes = false;
            c.StaticBody ??= CreateStaticBody(c);
        }
        PlaceStatic(c);
        c.StaticBody.Enabled = true;
        liveStatics.Add(c);
    }

    /// <summary>A static body for a collider without a rigidbody, or for a pin a hinge hangs from; its tag is its owner.</summary>
    private Body CreateStaticBody(object owner)
    {
        Body body;
        if (spareBodies.Take() is { } spare)
        {
            // As World.CreateBody sets a new body up.
            body = spare;
            body.Position = Vector2.Zero;
            body.Rotation = 0f;
            body.BodyType = BodyType.Static;
            World.Add(body);
        }
        else body = World.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        // Continuous collision against static shapes allocates in Aether; speeds here stay well within one step.
        body.IgnoreCCD = true;
        body.Tag = owner;
        return body;
    }

    /// <summary>
    /// Builds, ahead of play, the shapes that the switched-off static colliders under <paramref name="root"/>
    /// need for their transforms as they are now, so a later switch-on there only enables them. Called once
    /// per scale and hand that a pooled object will be handed out with; shapes built before are kept.
    /// </summary>
    public void PrepareParkedColliders(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        colliderScratch.Clear();
        root.GetComponentsInChildren(colliderScratch, includeInactive: true);
        for (int i = 0; i < colliderScratch.Count; i++) Prepare(colliderScratch[i]);
        colliderScratch.Clear();
    }

    /// <summary>Gives a switched-off static collider a parked body and the shapes for its transform now.</summary>
    internal void Prepare(Collider2D c)
    {
        if (c.IsDestroyed || c.IsLive || FindRigidbody(c, null) is not null) return;
        if (c.StaticBody is null)
        {
            var created = CreateStaticBody(c);
            created.Enabled = false;
            c.StaticBody = created;
            c.HasShapes = false;
        }
        else if (c.FixturesBody != c.StaticBody) c.HasShapes = false;
        var body = c.StaticBody;
        var t = c.transform;
        var world = t.localToWorldMatrix;
        var toBody = Affine2.Relative(world, new Vector2(world.M41, world.M42), MathHelper.ToRadians(t.rotation));
        if (c.HasShapes && toBody.SameLinear(c.BuiltWith)) return;
        for (int i = 0; i < c.Fixtures.Count; i++)
            if (c.Fixtures[i].Body == body) body.Remove(c.Fixtures[i]);
        c.UseFixtures(body, toBody);
        ApplyFilter(c);
    }

    /// <summary>
    /// Puts a static collider's body where its transform is; when scale or mirroring changed, the shapes
    /// built before for that scale and hand go back on (or are built the first time).
    /// </summary>
    private void PlaceStatic(Collider2D c)
    {
        var t = c.transform;
        var world = t.localToWorldMatrix;
        var origin = new Vector2(world.M41, world.M42);
        float angle = MathHelper.ToRadians(t.rotation);
        var toBody = Affine2.Relative(world, origin, angle);
        var body = c.StaticBody!;
        if (!c.HasShapes || !toBody.SameLinear(c.BuiltWith))
        {
            for (int i = 0; i < c.Fixtures.Count; i++)
                if (c.Fixtures[i].Body == body) body.Remove(c.Fixtures[i]);
            c.UseFixtures(body, toBody);
            ApplyFilter(c);
        }
        body.SetTransform(origin, angle);
        c.PlacedAt = TransformStamp.Of(t);
    }

    private void DropStaticBody(Collider2D c)
    {
        if (c.StaticBody is null) return;
        World.Remove(c.StaticBody);
        c.StaticBody = null;
    }

    private void ApplyFilter(Collider2D c)
    {
        int layer = c.gameObject.layer;
        var category = (Category)(1 << layer);
        var collidesWith = (Category)Layers.CollisionMask(layer);
        for (int i = 0; i < c.Fixtures.Count; i++)
        {
            var f = c.Fixtures[i];
            if (f.CollisionCategories != category) f.CollisionCategories = category;
            if (f.CollidesWith != collidesWith) f.CollidesWith = collidesWith;
        }
    }

    // ---- hinges ----

    internal void AddHinge(PinHinge2D hinge) => liveHinges.Add(hinge);
    internal void RemoveHinge(PinHinge2D hinge) => liveHinges.Remove(hinge);
}
