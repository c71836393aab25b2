/*
 * Checks component lookup and scale tweens on a PooledProbe attached to a bare GameObject. The
 * constructor makes the engine current and then builds the probe; the tween tests advance it in
 * ticks of 1/60 second.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Rendering;

namespace Tetherline.Tests.Framework;

public sealed class OvMonoBehaviourTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { Seed = 1, EchoLog = false, Layers = GameLayers.Tables, FontPath = Tetherline.Shared.ContentPaths.Font });
    private readonly PooledProbe probe;

    public OvMonoBehaviourTests()
    {
        // The GameObject constructor is given no engine, so this one is made current first.
        engine.MakeCurrent();
        probe = new GameObject("Probe").AddComponent<PooledProbe>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_missing_component_is_looked_up_again_and_a_found_one_is_kept()
    {
        Assert.Null(probe.spriteRenderer);

        var added = probe.gameObject.AddComponent<SpriteRenderer>();
        Assert.Same(added, probe.spriteRenderer);

        probe.gameObject.AddComponent<SpriteRenderer>();
        Assert.Same(added, probe.spriteRenderer);
    }

    [Fact]
    public void ScaleOut_stops_a_running_ScaleIn()
    {
        probe.transform.localScale = Vector3.Zero;
        probe.ScaleIn(1f);
        for (int i = 0; i < 10; i++) engine.Tick(1 / 60f);

        probe.ScaleOut(0.1f);
        // ScaleIn had run 10 of its 60 ticks. These 60 outlast both tweens, so a ScaleIn still
        // running would leave the scale above zero.
        for (int i = 0; i < 60; i++) engine.Tick(1 / 60f);

        Assert.Equal(Vector3.Zero, probe.transform.localScale);
        Assert.Equal(0, Tween.Count(probe.gameObject));
    }

    [Fact]
    public void ScaleIn_uses_the_serialised_curve()
    {
        probe.transform.localScale = Vector3.Zero;
        probe.scaleInEase = EaseType.linear;
        probe.ScaleIn(1f, new Vector3(2f));
        // 30 ticks are half of the one-second tween, and a linear curve from 0 to 2 is then at 1.
        for (int i = 0; i < 30; i++) engine.Tick(1 / 60f);

        Assert.Equal(1f, probe.transform.localScale.X, 2);
    }
}
