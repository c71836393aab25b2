/*
 * Checks that a physics world emptied and started afresh plays exactly as a new engine's world
 * does, although parts of the old one are reused. Crash and PlayAGame each run a fixed scene, read
 * its outcome and tear it down; the tests take a baseline from a new engine and compare a used
 * engine with it. The teardown matters, because StartAfresh returns false while the world holds a
 * body. The other tests look at the reused parts themselves: the broad phase must hold no old
 * fixture, and a spare static body must match a new one field by field.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class FreshWorldTests
{
    // A car meets a chain wall at a joint, where two contacts are solved together and their order counts.
    private static (Vector3 Position, float Rotation) Crash(TestEngine t)
    {
        var wall = PhysicsFixtures.ChainWall(0f, trigger: false);
        // The car's front starts at x -1.75 and at 6 a second meets the wall after about 0.29 s,
        // some 17 of the 45 steps. It has then risen about 0.37, so its box reaches down to about
        // y 0.47, just across the joint at 0.5.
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
        // Three crashes give the world a past, so that anything StartAfresh carried over could
        // change the next one.
        for (int i = 0; i < 3; i++) Crash(used);
        used.Engine.Physics.ReserveProxies(500);
        Assert.True(used.Engine.Physics.StartAfresh());
        Assert.Equal(0, used.Engine.Physics.World.ContactManager.BroadPhase.ProxyCount);
        // Compared without tolerance: a different order of solving would already show in the last
        // digits.
        Assert.Equal(alone, Crash(used));
    }

    // A game's worth of physics set-up and play: the reservations a game scene makes, then the crash. What
    // it returns is what the world decided from the order of its proxies: each body's proxy ids and the
    // contacts in the order the world keeps them, with where the car ended.
    private static string PlayAGame(TestEngine t)
    {
        t.Engine.Physics.ReserveProxies(2500);
        t.Engine.Physics.ReserveContacts(40);
        var wall = PhysicsFixtures.ChainWall(0f, trigger: false);
        var car = PhysicsFixtures.Car(new Vector2(-2f, 0.5f), new Vector2(6f, 1.3f));
        var other = PhysicsFixtures.Car(new Vector2(-2f, 3f), new Vector2(5f, -1f));
        t.Step(45);
        var world = t.Engine.Physics.World;
        var seen = new List<string>();
        // Proxies can be longer than the part in use, so only the first ProxyCount entries are
        // read.
        foreach (var body in world.BodyList)
            foreach (var fixture in body.FixtureList)
                seen.Add(string.Join(",", fixture.Proxies.Take(fixture.ProxyCount).Select(p => p.ProxyId)));
        var head = world.ContactManager.ContactList;
        // The list is a ring whose head is no contact itself: the walk starts after it and ends on
        // coming back to it, so a world without contacts adds nothing.
        for (var c = head.Next; c != head; c = c.Next)
            seen.Add($"{c.FixtureA.Proxies[c.ChildIndexA].ProxyId}-{c.FixtureB.Proxies[c.ChildIndexB].ProxyId}:{c.IsTouching}");
        seen.Add($"{car.transform.position} {car.transform.rotation}");
        EngineObject.DestroyImmediate(car.gameObject);
        EngineObject.DestroyImmediate(other.gameObject);
        EngineObject.DestroyImmediate(wall.gameObject);
        return string.Join(" | ", seen);
    }

    [Fact]
    public void A_world_started_afresh_reuses_the_emptied_broad_phase_and_decides_as_a_new_engines_world()
    {
        string alone;
        using (var fresh = new TestEngine()) alone = PlayAGame(fresh);

        using var used = new TestEngine();
        for (int game = 0; game < 3; game++)
        {
            var broadPhase = used.Engine.Physics.World.ContactManager.BroadPhase;
            string played = PlayAGame(used);
            // The first game runs in the engine's original world, just as the baseline did; only
            // the later two show what StartAfresh does.
            if (game > 0) Assert.Equal(alone, played);
            Assert.True(used.Engine.Physics.StartAfresh());
            Assert.Same(broadPhase, used.Engine.Physics.World.ContactManager.BroadPhase);
            Assert.Equal(0, broadPhase.ProxyCount);
        }
    }

    [Fact]
    public void A_reused_broad_phase_keeps_no_fixture_of_the_last_game()
    {
        using var t = new TestEngine();
        t.Engine.Physics.ReserveProxies(300);
        var car = PhysicsFixtures.Car(new Vector2(-2f, 0.5f), new Vector2(6f, 1.3f));
        var wall = PhysicsFixtures.ChainWall(0f, trigger: false);
        t.Step(30);
        // Taken before the teardown, while the bodies are still in the world's list to be asked
        // for their ids.
        int highest = t.Engine.Physics.World.BodyList.SelectMany(b => b.FixtureList).SelectMany(f => f.Proxies.Take(f.ProxyCount)).Max(p => p.ProxyId);
        var broadPhase = t.Engine.Physics.World.ContactManager.BroadPhase;
        EngineObject.DestroyImmediate(car.gameObject);
        EngineObject.DestroyImmediate(wall.gameObject);
        Assert.True(t.Engine.Physics.StartAfresh());
        Assert.Same(broadPhase, t.Engine.Physics.World.ContactManager.BroadPhase);
        // Goes through each id up to the highest the scene used, as a fixture left in a freed slot
        // would keep the destroyed scene's objects in memory.
        for (int id = 0; id <= highest; id++) Assert.Null(broadPhase.GetProxy(id).Fixture);
    }

    // Every field of an Aether body, the fixture list by its contents.
    private static Dictionary<string, object?> FieldsOf(Body body)
    {
        // The fixture collection is reduced to its count, because two bodies hold different
        // collection objects that would never compare equal. Private fields are read too, so state
        // that no property exposes is also compared.
        var seen = new Dictionary<string, object?>();
        foreach (var f in typeof(Body).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            seen[f.Name] = f.GetValue(body) is FixtureCollection list ? list.Count : f.GetValue(body);
        return seen;
    }

    [Fact]
    public void A_static_body_of_a_torn_down_collider_comes_back_as_a_new_one()
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(2f, trigger: false);
        var car = PhysicsFixtures.Car(new Vector2(-2f, 0.5f), new Vector2(6f, 1.3f));
        t.Step(45);
        var used = wall.StaticBody!;
        EngineObject.DestroyImmediate(wall.gameObject);
        EngineObject.DestroyImmediate(car.gameObject);
        // Two bodies were torn down but one is spare: the wall's static body is kept, the car's is
        // not.
        Assert.Equal(1, t.Engine.Physics.SpareBodyCount);

        // Placed at x 0 where the first wall stood at 2, so a position left over from the earlier
        // use would show.
        var again = PhysicsFixtures.ChainWall(0f, trigger: false);
        Assert.Same(used, again.StaticBody);
        // A body set up by hand as the expected result. It takes the same tag, shapes and
        // transform as the reused one, so any field that still differs was left over from the
        // first wall.
        var made = t.Engine.Physics.World.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        made.IgnoreCCD = true;
        made.Tag = again;
        foreach (var f in again.Fixtures) made.Add(new Fixture(f.Shape));
        made.SetTransform(again.StaticBody!.Position, again.StaticBody.Rotation);
        Assert.Equal(FieldsOf(made), FieldsOf(again.StaticBody));
    }

    [Fact]
    public void A_world_holding_a_body_is_not_started_again()
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f, trigger: false);
        var world = t.Engine.Physics.World;
        // The wall is left standing on purpose: the refusal must also leave the current world in
        // place.
        Assert.False(t.Engine.Physics.StartAfresh());
        Assert.Same(world, t.Engine.Physics.World);
    }
}
