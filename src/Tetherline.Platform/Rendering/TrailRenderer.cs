/*
 * Lays points behind a moving transform and draws them as one strip of quads. Simulate ages points
 * out of a ring and adds new ones as the transform moves; Draw joins the stored points to an
 * unstored head at the transform and derives width and colour from each point's age. Both steps
 * read the same engine clock, which makes those ages meaningful. The ring comes from the engine's
 * effect buffers on first use and goes back at teardown.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// A ribbon behind a moving transform, laid in world space: a new point every
/// <see cref="minVertexDistance"/>, each fading out <see cref="time"/> seconds after it was laid.
/// Width and colour run from start (at the transform) to end (the oldest point).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int DefaultCapacity = 256;

    // Made once the trail is built (parked or live), at the size its builder set after adding it.
    private TrailPath? laid;
    private int wantedCapacity = DefaultCapacity;
    private Vector2 previousPosition;
    /// <summary>
    /// While false, previousPosition is stale and must not seed a new trail; stopping emission,
    /// clearing and going live all reset it.
    /// </summary>
    private bool hasPrevious;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 5f;
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; } = 1f;
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White;
    public float minVertexDistance { get; set; } = 0.1f;
    public bool emitting { get; set; } = true;

    /// <summary>Most points the trail keeps; changing it clears the trail.</summary>
    public int capacity
    {
        get => wantedCapacity;
        set
        {
            if (value == wantedCapacity) return;
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A trail needs room for at least two points.");
            wantedCapacity = value;
            if (laid is not null) laid = new TrailPath(value);
        }
    }

    private TrailPath path => laid ??= engine.Render.EffectBuffers.TakeTrail(wantedCapacity);

    protected internal override void OnTornDown()
    {
        if (laid is not null) engine.Render.EffectBuffers.GiveBack(laid);
        laid = null;
        base.OnTornDown();
    }

    /// <summary>
    /// Reads the field rather than path, so asking for the count never takes a ring.
    /// </summary>
    public int positionCount => laid?.Count ?? 0;
    public Vector2 GetPosition(int index) => path.PositionAt(index);

    public void Clear() { laid?.Clear(); hasPrevious = false; }

    protected internal override void OnBuiltInactive() => _ = path;

    protected internal override bool NeedsSimulation => true;

    private float Now => engine.Clock.time;

    protected internal override void Simulate(float deltaTime)
    {
        float now = Now;
        // Runs before the emitting check, so a trail that has stopped emitting still ages away.
        path.RemoveOlderThan(now - time);
        var p = transform.position;
        var here = new Vector2(p.X, p.Y);
        if (!emitting) { hasPrevious = false; return; }
        // With no remembered position the first point is laid at once; after a trail has aged out,
        // a resting transform lays nothing. Later points measure distance from the newest laid
        // point, not the last step, so slow movement adds up: at 0.1 spacing, steps of 0.04 lay a
        // point on the third.
        if (path.Count == 0)
        {
            // Nothing laid: a trail starts only once the transform moves, from where it stood.
            bool still = hasPrevious && previousPosition == here;
            if (!still) path.Add(hasPrevious ? previousPosition : here, now);
        }
        else if (Vector2.DistanceSquared(path.NewestPosition, here) >= minVertexDistance * minVertexDistance)
            path.Add(here, now);
        previousPosition = here;
        hasPrevious = true;
    }

    protected internal override void OnBecameLive()
    {
        _ = path;
        hasPrevious = false;
        base.OnBecameLive();
    }

    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            var b = new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
            for (int i = 0; i < path.Count; i++) b = b.Encapsulate(path.PositionAt(i));
            // Half the wider end covers the ribbon's reach to either side of its centre line.
            float w = MathF.Max(startWidth, endWidth) * 0.5f;
            return new Bounds(b.min - new Vector2(w), b.max + new Vector2(w));
        }
    }

    protected internal override void Draw(RenderBatcher batch)
    {
        int laid = path.Count;
        var p3 = transform.position;
        var head = new Vector2(p3.X, p3.Y);
        // The head closes the gap to the transform between laid points; it is left out where it
        // would repeat the newest one.
        bool withHead = emitting && (laid == 0 || path.NewestPosition != head);
        int n = laid + (withHead ? 1 : 0);
        if (n < 2 || time <= 0f) return;

        var v = batch.ReserveWhite(n * 2, (n - 1) * 6, out var ix, out int first, out var uv);
        float now = Now;
        var startC = startColor.ToVector4();
        var endC = endColor.ToVector4();
        for (int i = 0; i < n; i++)
        {
            var pos = Point(i, laid, head);
            // A point laid 2 seconds ago with a 5 second life has age 0.4; widths 1 to 0 then give
            // 0.6, or 0.3 each side.
            float age = i < laid ? Math.Clamp((now - path.TimeAt(i)) / time, 0f, 1f) : 0f;
            var prev = Point(Math.Max(i - 1, 0), laid, head);
            var next = Point(Math.Min(i + 1, n - 1), laid, head);
            var dir = next - prev;
            float len = dir.Length();
            // Coinciding neighbours give no direction, so a fixed normal avoids dividing by zero.
            var normal = len > 1e-6f ? new Vector2(-dir.Y, dir.X) / len : Vector2.UnitY;
            float half = MathHelper.Lerp(startWidth, endWidth, age) * 0.5f;
            var c = VertexColor(Vector4.Lerp(startC, endC, age));
            v[i * 2] = new VertexPositionColorTexture(new Vector3(pos + normal * half, 0f), c, uv);
            v[i * 2 + 1] = new VertexPositionColorTexture(new Vector3(pos - normal * half, 0f), c, uv);
        }
        for (int i = 0; i < n - 1; i++)
        {
            // Each point owns two vertices, so with first 0, segment 1 uses triangles 2,3,4 and
            // 3,5,4.
            short a = (short)(first + i * 2);
            int k = i * 6;
            ix[k] = a; ix[k + 1] = (short)(a + 1); ix[k + 2] = (short)(a + 2);
            ix[k + 3] = (short)(a + 1); ix[k + 4] = (short)(a + 3); ix[k + 5] = (short)(a + 2);
        }
        batch.CountSprite();
    }

    private Vector2 Point(int i, int laid, Vector2 head) => i < laid ? path.PositionAt(i) : head;
}
