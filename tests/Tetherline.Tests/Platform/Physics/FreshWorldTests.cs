using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class FreshWorldTests
{
    // A car meets a chain wall at a joint, where two contacts are solved together and their order counts.
    private static (Vector3 Position, float Rotation) Crash(TestEngine t)
    {
        var wall = PhysicsFixtures.ChainWall(0f, trigger: false);
        var car = PhysicsFixtures.Car(new Vector2(-2f, 0.5f), new Vector2(6f, 1.3f));
        t.Step(45);
        var result = (car.transform.position, car.transform.rotation);
        EngineObject.DestroyImmediate(car.gameObject);
        EngineObject.DestroyImmediate(wall.gameObject);
        return result;
    }

    [Fact]
    public void An_emptied_world_started_afresh_plays_a_contact_as_a_new_engines_world_does()
    {
        (Vector3, float) alone;
        using (var fresh = new TestEngine()) alone = Crash(fresh);

        using var used = new TestEngine();
        for (int i = 0; i < 3; i++) Crash(used);
        used.Engine.Physics.ReserveProxies(500);
        Assert.True(used.Engine.Physics.StartAfresh());
        Assert.Equal(0, used.Engine.Physics.World.ContactManager.BroadPhase.ProxyCount);
        Assert.Equal(alone, Crash(used));
    }

    [Fact]
    public void A_world_holding_a_body_is_not_started_again()
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f, trigger: false);
        var world = t.Engine.Physics.World;
        Assert.False(t.Engine.Physics.StartAfresh());
        Assert.Same(world, t.Engine.Physics.World);
    }
}
