/*
 * Exercises ParticleSystem inside a TestEngine: emission by distance and time, the particle cap,
 * stopping, buffer reuse and independence from the game's random numbers. Each test creates its
 * engine first, gets a system from Make, changes settings, then advances frames with Step before
 * reading the results.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Platform.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Both rates default to zero, so only the source under test emits. The lifetime of 100
    /// outlasts the longest run here, 120 steps or about two seconds, so unless a test shortens it
    /// the count equals what was emitted.
    /// </summary>
    private static ParticleSystem Make(TestEngine t, float rateOverTime = 0f, float rateOverDistance = 0f)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.main.startLifetime = 100f;
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.emission.rateOverTime = rateOverTime;
        ps.emission.rateOverDistance = rateOverDistance;
        return ps;
    }

    [Theory]
    [InlineData(2f, 10f, 20)]
    [InlineData(2.5f, 4f, 10)]
    [InlineData(0.3f, 10f, 3)]
    [InlineData(5f, 0f, 0)]
    public void Rate_over_distance_emits_per_unit_travelled(float rate, float distance, int expected)
    {
        using var t = new TestEngine();
        var ps = Make(t, rateOverDistance: rate);
        t.Step(); // first frame only records where it stands
        const int frames = 40;
        // At rate 0.3 over 10 units each frame moves 0.25 and earns 0.075 of a particle, so
        // fractions must carry over between frames to reach 3.
        for (int i = 1; i <= frames; i++)
        {
            ps.transform.position = new Vector3(distance * i / frames, 0, 0);
            t.Step();
        }
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void A_system_built_after_one_of_its_size_was_torn_down_starts_with_none_of_its_particles()
    {
        using var t = new TestEngine();
        ParticleSystem Built(Vector3 at)
        {
            // Cap, speed and position are set before the batch ends, so both systems are activated
            // with the same size of 40.
            t.Engine.Activation.BeginBatch();
            var ps = Make(t);
            ps.main.maxParticles = 40;
            ps.main.startSpeed = 0f;
            ps.transform.position = at;
            t.Engine.Activation.EndBatch();
            return ps;
        }
        var gone = Built(new Vector3(-50, 0, 0));
        gone.Emit(25);
        t.Step();
        EngineObject.DestroyImmediate(gone.gameObject);
        // Counted after the teardown, so it includes the buffers handed back; the next system must
        // lower it by one, which shows reuse.
        int spare = t.Engine.Render.EffectBuffers.SpareCount;

        var next = Built(new Vector3(50, 0, 0));
        Assert.Equal(spare - 1, t.Engine.Render.EffectBuffers.SpareCount);
        Assert.Equal(0, next.particleCount);
        next.Emit(3);
        t.Step();
        Assert.Equal(3, next.particleCount);
        // The old particles lay around x = -50, so a single leftover would pull the minimum far
        // below 40.
        Assert.True(next.bounds.min.X > 40f, next.bounds.ToString());
    }

    [Fact]
    public void Distance_particles_are_spread_along_the_path_not_dropped_at_the_end()
    {
        using var t = new TestEngine();
        var ps = Make(t, rateOverDistance: 1f);
        ps.main.startSpeed = 0f;
        t.Step();
        ps.transform.position = new Vector3(10, 0, 0); // one long jump
        t.Step();
        Assert.Equal(10, ps.particleCount);
        // Ten particles over ten units lie about one apart, the first near the start; dropped at
        // the end, they would put the minimum near 10.
        Assert.True(ps.bounds.min.X < 1.5f, ps.bounds.ToString());
    }

    [Fact]
    public void Rate_over_time_bursts_and_the_particle_cap()
    {
        using var t = new TestEngine();
        var ps = Make(t, rateOverTime: 30f);
        ps.emission.SetBursts(new ParticleBurst(0f, 7));
        t.Step(60);
        // Sixty steps are one second: 30 by rate plus the burst of 7, give or take one at the
        // frame edges.
        Assert.InRange(ps.particleCount, 7 + 29, 7 + 31);

        ps.main.maxParticles = 10;
        // Lowering the cap trims living particles at once, without a step.
        Assert.Equal(10, ps.particleCount);
        t.Step(10);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Stop_keeps_living_particles_until_they_die_and_clear_removes_them()
    {
        using var t = new TestEngine();
        var ps = Make(t, rateOverTime: 60f);
        ps.main.startLifetime = 0.5f;
        t.Step(30);
        ps.Stop();
        int left = ps.particleCount;
        Assert.True(left > 0);
        Assert.False(ps.isEmitting);
        // A stopped system still counts as playing while particles live; 40 steps outlast the 30
        // that a lifetime of 0.5 takes.
        Assert.True(ps.isPlaying);
        t.Step(40);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.Play();
        t.Step(10);
        Assert.True(ps.particleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        ps.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.True(ps.isStopped);

        ps.Emit(4);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void A_single_shot_system_stops_emitting_after_its_duration()
    {
        using var t = new TestEngine();
        var ps = Make(t, rateOverTime: 10f);
        ps.main.loop = false;
        ps.main.duration = 1f;
        t.Step(120);
        // Two seconds at rate 10 would give about 20 if emission ran past the duration.
        Assert.InRange(ps.particleCount, 9, 11);
        Assert.False(ps.isEmitting);
    }

    [Fact]
    public void Particles_do_not_touch_the_game_random_sequence()
    {
        using var a = new TestEngine(seed: 5);
        ulong before = a.Engine.Random.NextULong();
        using var b = new TestEngine(seed: 5);
        Make(b, rateOverTime: 100f);
        b.Step(10);
        // Both engines share a seed, so one draw taken by the particles would shift this number.
        Assert.Equal(before, b.Engine.Random.NextULong());
    }
}
