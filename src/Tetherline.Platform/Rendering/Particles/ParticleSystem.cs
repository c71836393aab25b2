/*
 * Simulates and draws one effect. Each step removes expired particles and moves the rest, then
 * emits new ones by bursts, elapsed time and distance travelled; drawing turns the survivors into
 * textured quads. Live particles are packed at the front of one array, and a single count says how
 * many there are. That array comes from the render system's shared buffers when the object is
 * built or first emits, and goes back on teardown. Stopping only ends emission, so the system
 * counts as playing until its last particle dies.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.Rendering;

/// <summary>
/// Particles born at the transform (rate over time, over distance travelled, bursts, or <see cref="Emit"/>),
/// moving in local or world space, coloured and sized over their life. The particle array is fixed at
/// <see cref="ParticleMainModule.maxParticles"/>; a full system emits nothing until particles die. The array is
/// made once the system is built (parked or live), not when it is added: builders set the size after adding,
/// and a default-sized array made first and dropped was most of what a game start allocated for effects.
/// Each system has its own random source, so effects never shift the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    /// <summary>
    /// Each particle is a quad of four vertices, so one run never reserves more than MaxVertices.
    /// </summary>
    private const int ParticlesPerRun = RenderBatcher.MaxVertices / 4;

    /// <summary>
    /// Only the first alive entries mean anything; later slots hold leftovers from dead particles
    /// or a buffer's previous user.
    /// </summary>
    private Particle[] particles = Array.Empty<Particle>();
    /// <summary>
    /// True while an array is held. The array's length cannot tell this, because a cap of zero also
    /// gives an empty one.
    /// </summary>
    private bool sized;
    private int alive;
    private RandomSource? random;
    private float cycleTime;
    /// <summary>
    /// Fractions of a particle carried between steps. At 10 per second and steps of 0.016 s each
    /// step adds 0.16, so the seventh reaches 1.12, emits one and keeps 0.12.
    /// </summary>
    private float rateRemainder, distanceRemainder;
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private bool playing, emittingNow, paused;

    public ParticleSystem()
    {
        // Does nothing until the array is made, so the cap can be set freely while the object is
        // being built.
        main.CapacityChanged = Resize;
    }

    public ParticleMainModule main { get; } = new();
    public ParticleEmissionModule emission { get; } = new();
    public ParticleShapeModule shape { get; } = new();
    public ParticleColorOverLifetime colorOverLifetime { get; } = new();
    public ParticleSizeOverLifetime sizeOverLifetime { get; } = new();

    /// <summary>The picture of one particle; the white pixel (squares) when null.</summary>
    public Sprite? sprite { get; set; }

    public int particleCount => alive;
    /// <summary>True from Play until it has stopped emitting and its last particle has died.</summary>
    public bool isPlaying => playing && !paused;
    public bool isEmitting => playing && emittingNow;
    public bool isStopped => !playing;
    public bool isPaused => paused;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    public void Play()
    {
        // Playing a system that is still emitting, paused or not, continues its cycle; otherwise
        // the cycle starts over. Particles still alive are kept either way.
        if (!playing || !emittingNow) { cycleTime = 0f; rateRemainder = 0f; distanceRemainder = 0f; }
        playing = true;
        emittingNow = true;
        paused = false;
        // Makes the next step measure travel from where it finds the transform, so a move made
        // before Play emits nothing.
        hasLastPosition = false;
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        emittingNow = false;
        // A paused system does not age its particles, so the pause must end here for the remaining
        // ones to die out and let playing turn false.
        paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) alive = 0;
        if (alive == 0) playing = false;
    }

    public void Pause() { if (playing) paused = true; }

    public void Clear()
    {
        alive = 0;
        // While emission goes on the system keeps playing and simply refills.
        if (!emittingNow) playing = false;
    }

    /// <summary>Emits now at the transform, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        MakeParticles();
        var here = WorldPosition();
        for (int i = 0; i < count; i++) EmitOne(here);
        // Playing without emitting lets Simulate age these particles and then stop by itself; a
        // later Play still starts a fresh cycle.
        if (alive > 0) playing = true;
    }

    protected internal override bool NeedsSimulation => true;

    protected internal override void OnBuiltInactive() => MakeParticles();

    protected internal override void OnBecameLive()
    {
        MakeParticles();
        base.OnBecameLive();
        if (main.playOnAwake) Play();
    }

    protected internal override void Simulate(float deltaTime)
    {
        var here = WorldPosition();
        // The position is recorded even when nothing is simulated, so distance covered during a
        // pause is not turned into particles on resuming.
        if (!playing || paused || deltaTime <= 0f) { lastPosition = here; hasLastPosition = true; return; }
        // Ageing comes first: it frees slots for this step's births, and newborn particles stay at
        // age zero where they were born.
        Age(deltaTime);
        if (emittingNow) EmitForStep(deltaTime, here);
        lastPosition = here;
        hasLastPosition = true;
        if (!emittingNow && alive == 0) playing = false;
    }

    private void Age(float dt)
    {
        var gravity = new Vector2(0f, -Gravity * main.gravityModifier * dt);
        if (main.simulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
        {
            // Gravity points down in the world, but local particles move in the transform's axes,
            // so the pull is turned into those axes.
            var g3 = transform.InverseTransformDirection(new Vector3(gravity, 0f));
            gravity = new Vector2(g3.X, g3.Y);
        }
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap and i stays put, because the moved one has
                // not been aged yet. This keeps the live range packed but changes the draw order.
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitForStep(float dt, Vector2 here)
    {
        var from = hasLastPosition ? lastPosition : here;
        float start = cycleTime;
        float end = cycleTime + dt;
        // The floor keeps the divisions by duration below from dividing by zero.
        float duration = MathF.Max(main.duration, 1e-4f);
        if (emission.enabled)
        {
            EmitBursts(start, MathF.Min(end, duration), here);
            if (end >= duration && main.loop)
            {
                // The cycle wrapped inside this step: bursts at the start of the next cycle fire too.
                float wrapped = end - duration * MathF.Floor(end / duration);
                // With a duration of 5, a step from 4.9 to 5.2 fires bursts in 4.9 to 5 above and
                // in 0 to 0.2 here.
                EmitBursts(0f, wrapped, here);
            }

            rateRemainder += emission.rateOverTime * dt;
            int byTime = WholeParticles(rateRemainder);
            // Can leave the remainder up to 0.001 below zero when WholeParticles rounded up, so
            // the early particle is paid back later.
            rateRemainder -= byTime;

            float travelled = Vector2.Distance(from, here);
            distanceRemainder += emission.rateOverDistance * travelled;
            int byDistance = WholeParticles(distanceRemainder);
            distanceRemainder -= byDistance;

            int total = byTime + byDistance;
            // Spread the step's particles along the path moved, so fast movers leave no clumps.
            for (int i = 0; i < total; i++) EmitOne(Vector2.Lerp(from, here, (i + 1f) / total));
        }

        if (end >= duration)
        {
            // The overshoot is kept rather than reset to zero, so the cycle does not drift: 5.2 on
            // a duration of 5 continues at 0.2.
            if (main.loop) cycleTime = end - duration * MathF.Floor(end / duration);
            else { cycleTime = duration; emittingNow = false; }
        }
        else cycleTime = end;
    }

    // Summed float steps land a hair under whole counts (0.3 × 10 units is 2.99998); don't lose that particle.
    private static int WholeParticles(float remainder) => (int)(remainder + 1e-3f);

    /// <summary>
    /// The range includes from but not to, so a burst exactly on the border of two steps fires
    /// once. A burst at 0 with 3 cycles and an interval of 0.5 fires at 0, 0.5 and 1.
    /// </summary>
    private void EmitBursts(float from, float to, Vector2 here)
    {
        for (int b = 0; b < emission.burstCount; b++)
        {
            var burst = emission.GetBurst(b);
            int cycles = Math.Max(burst.Cycles, 1);
            for (int k = 0; k < cycles; k++)
            {
                float t = burst.Time + k * burst.Interval;
                if (t >= from && t < to)
                    for (int i = 0; i < burst.Count; i++) EmitOne(here);
            }
        }
    }

    private void EmitOne(Vector2 worldOrigin)
    {
        // A particle that finds no room is dropped, not queued for later.
        if (alive >= particles.Length) return;
        // The seed is taken at the first emission, so a system that never emits uses none.
        var rng = random ??= new RandomSource(engine.Render.NextParticleSeed());
        SampleShape(rng, out var localOffset, out var localDir);
        // The slot may hold an old particle, so each field has to be written below, including any
        // added later.
        ref var p = ref particles[alive++];
        float speed = main.startSpeed.Pick(rng);
        if (main.simulationSpace == ParticleSimulationSpace.World)
        {
            var m = transform.localToWorldMatrix;
            var off = Vector2.TransformNormal(localOffset, m);
            var dir = Vector2.TransformNormal(localDir, m);
            // Normalizing keeps the transform's scale out of the speed; a zero vector, as from a
            // zero scale, would become NaN.
            if (dir != Vector2.Zero) dir.Normalize();
            p.Position = worldOrigin + off;
            p.Velocity = dir * speed;
            // World particles take the transform's rotation once, at birth; local ones get the
            // current rotation in Draw.
            p.Rotation = main.startRotation.Pick(rng) + transform.rotation;
        }
        else
        {
            // Local particles live in the transform's space; an origin spread along the path makes no sense there.
            p.Position = localOffset;
            p.Velocity = localDir * speed;
            p.Rotation = main.startRotation.Pick(rng);
        }
        p.Age = 0f;
        // Keeps the division of age by lifetime in Draw from being by zero.
        p.Lifetime = MathF.Max(main.startLifetime.Pick(rng), 1e-4f);
        p.StartSize = main.startSize.Pick(rng);
        p.StartColor = main.startColor.Pick(rng);
    }

    private void SampleShape(RandomSource rng, out Vector2 offset, out Vector2 direction)
    {
        var kind = shape.enabled ? shape.shapeType : ParticleShapeKind.Point;
        switch (kind)
        {
            case ParticleShapeKind.Circle:
            {
                float a = MathHelper.ToRadians(shape.arc) * rng.Value;
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The square root spreads births evenly over the area: a draw of 0.25 lands at
                // half the radius, which encloses a quarter of the circle.
                offset = direction * shape.radius * MathF.Sqrt(rng.Value);
                break;
            }
            case ParticleShapeKind.Cone:
            {
                // Across the base, the direction fans out with the position: the edges leave at ±angle.
                float across = rng.Value * 2f - 1f;
                float spread = shape.radius > 0f ? across : rng.Value * 2f - 1f;
                float a = MathHelper.ToRadians(shape.angle) * spread;
                offset = new Vector2(across * shape.radius, 0f);
                direction = new Vector2(-MathF.Sin(a), MathF.Cos(a));
                break;
            }
            default:
            {
                float a = MathHelper.TwoPi * rng.Value;
                offset = Vector2.Zero;
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                break;
            }
        }
    }

    public override Bounds bounds
    {
        get
        {
            var here = WorldPosition();
            // Starting from the transform's position gives a system without particles a box too.
            // Each read walks the live particles.
            var b = new Bounds(here, here);
            bool local = main.simulationSpace == ParticleSimulationSpace.Local;
            var m = transform.localToWorldMatrix;
            for (int i = 0; i < alive; i++)
                b = b.Encapsulate(local ? Vector2.Transform(particles[i].Position, m) : particles[i].Position);
            return b;
        }
    }

    protected internal override void Draw(RenderBatcher batch)
    {
        if (alive == 0 || batch.Textures is null) return;
        var spr = sprite ?? Sprite.White;
        bool plain = spr.TextureName == Sprite.WhiteTextureName;
        var tex = plain ? null : batch.Textures.Resolve(spr);
        if (!plain && tex is null) return;
        var r = spr.rect;
        var uvMin = plain ? Vector2.Zero : new Vector2(r.Left / (float)tex!.Width, r.Top / (float)tex.Height);
        var uvMax = plain ? Vector2.Zero : new Vector2(r.Right / (float)tex!.Width, r.Bottom / (float)tex.Height);
        // Size is the quad's height and the width follows the picture: a 32 by 16 rect at size 1
        // draws 2 wide and 1 high.
        float aspect = r.Height > 0 ? r.Width / (float)r.Height : 1f;
        bool local = main.simulationSpace == ParticleSimulationSpace.Local;
        var m = transform.localToWorldMatrix;
        float systemRotation = local ? transform.rotation : 0f;
        var gradient = colorOverLifetime.enabled ? colorOverLifetime.color : null;
        var curve = sizeOverLifetime.enabled ? sizeOverLifetime.size : null;

        for (int runStart = 0; runStart < alive; runStart += ParticlesPerRun)
        {
            int runCount = Math.Min(ParticlesPerRun, alive - runStart);
            Span<VertexPositionColorTexture> v;
            Span<short> ix;
            int first;
            if (plain)
            {
                v = batch.ReserveWhite(runCount * 4, runCount * 6, out ix, out first, out var white);
                // All corners sample the one white point handed out with this reservation.
                uvMin = uvMax = white;
            }
            else v = batch.Reserve(tex!, runCount * 4, runCount * 6, out ix, out first);
            for (int j = 0; j < runCount; j++)
            {
                ref var p = ref particles[runStart + j];
                // Stays below 1, since Age removes particles that have reached their lifetime.
                float t = p.Age / p.Lifetime;
                float size = p.StartSize * (curve?.Evaluate(t) ?? 1f);
                var rgba = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(t);
                var c = VertexColor(rgba);
                var center = local ? Vector2.Transform(p.Position, m) : p.Position;
                float rad = MathHelper.ToRadians(p.Rotation + systemRotation);
                var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (size * aspect * 0.5f);
                var ay = new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * (size * 0.5f);
                int k = j * 4;
                // Corners run bottom-left, bottom-right, top-right, top-left. The bottom ones take
                // the larger v because image rows run downward while world y runs up.
                v[k] = new VertexPositionColorTexture(new Vector3(center - ax - ay, 0f), c, new Vector2(uvMin.X, uvMax.Y));
                v[k + 1] = new VertexPositionColorTexture(new Vector3(center + ax - ay, 0f), c, uvMax);
                v[k + 2] = new VertexPositionColorTexture(new Vector3(center + ax + ay, 0f), c, new Vector2(uvMax.X, uvMin.Y));
                v[k + 3] = new VertexPositionColorTexture(new Vector3(center - ax + ay, 0f), c, uvMin);
                short f = (short)(first + k);
                int q = j * 6;
                // Two triangles share the diagonal: with first at 100, the third particle starts
                // at 108 and writes 108, 109, 110 and 108, 110, 111.
                ix[q] = f; ix[q + 1] = (short)(f + 1); ix[q + 2] = (short)(f + 2);
                ix[q + 3] = f; ix[q + 4] = (short)(f + 2); ix[q + 5] = (short)(f + 3);
            }
            batch.CountSprite(runCount);
        }
    }

    private Vector2 WorldPosition() { var p = transform.position; return new Vector2(p.X, p.Y); }

    private void MakeParticles()
    {
        // Building, going live and Emit all come through here; a second take would lose the live
        // particles.
        if (sized) return;
        particles = engine.Render.EffectBuffers.TakeParticles(main.maxParticles);
        alive = 0;
        sized = true;
    }

    protected internal override void OnTornDown()
    {
        if (sized) engine.Render.EffectBuffers.GiveBack(particles);
        // The buffer may now serve another system, so the reference is dropped, and clearing sized
        // prevents giving it back twice.
        particles = Array.Empty<Particle>();
        alive = 0;
        sized = false;
        base.OnTornDown();
    }

    private void Resize(int capacity)
    {
        if (!sized) return;
        var next = new Particle[capacity];
        // Lowered before the copy so it fits the new array: shrinking to 100 with 300 alive keeps
        // the first 100.
        alive = Math.Min(alive, capacity);
        Array.Copy(particles, next, alive);
        particles = next;
    }
}
