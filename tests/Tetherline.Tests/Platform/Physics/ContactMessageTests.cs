/*
 * Checks that an overlap gives one enter and one exit, however many chain segments are touched and
 * whether it ends by driving through, by removing a collider or from inside a handler. The tests
 * build a wall and a car, put a ContactLog on the objects they watch, step the engine and compare
 * the logged lines. Two of them also check that reserving room in the physics world leaves its
 * counts and its live overlaps as they were.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class ContactMessageTests
{
    [Theory]
    [InlineData(true, false, false)]   // the wall is the trigger
    [InlineData(false, true, false)]   // the car is the trigger
    [InlineData(true, false, true)]    // the car's collider sits on a child object
    public void Crossing_a_chain_trigger_sends_one_enter_and_one_exit_to_both_sides(bool wallTrigger, bool carTrigger, bool colliderOnChild)
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(0f, trigger: wallTrigger);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        // Level with a joint of the chain, so the car touches two segments at once.
        var car = PhysicsFixtures.Car(new Vector2(-2f, 0.5f), new Vector2(6f, 0f), colliderOnChild: colliderOnChild, trigger: carTrigger);
        var carLog = car.gameObject.AddComponent<ContactLog>();

        // At 6 units a second, 60 steps of 1/60 s take the car from x = -2 to about 4, well clear
        // of the wall, so the exit is due as well.
        t.Step(60);

        Assert.True(car.position.X > 2f, "the car passes through a trigger");
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, carLog.Lines);
        // The wall hears the name of the object that holds the collider, not of the one with the
        // body, though the car's own log sits beside the body.
        string carColliderName = colliderOnChild ? "body" : "car";
        Assert.Equal(new[] { "TriggerEnter:" + carColliderName, "TriggerExit:" + carColliderName }, wallLog.Lines);
    }

    [Fact]
    public void Reserving_contacts_mid_overlap_leaves_no_bodies_and_no_messages_behind()
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(0f, trigger: true);
        // The box is 0.5 wide, so its right edge starts at -0.35, short of the wall. The low speed
        // then keeps the overlap going for many steps, which leaves time to act in the middle of
        // it.
        var car = PhysicsFixtures.Car(new Vector2(-0.6f, 0f), new Vector2(0.5f, 0f));
        var carLog = car.gameObject.AddComponent<ContactLog>();
        t.StepUntil(() => carLog.CountOf("TriggerEnter") == 1, 120);
        int bodies = t.Engine.Physics.World.BodyList.Count;
        var before = car.position;

        t.Engine.Physics.ReserveContacts(64);
        t.Step(1);

        Assert.Equal(bodies, t.Engine.Physics.World.BodyList.Count);
        Assert.Equal(new[] { "TriggerEnter:wall" }, carLog.Lines);
        // The pair must still count as touching: the reservation may neither end the real contact
        // nor add one of its own.
        Assert.Equal(1, t.Engine.Physics.TouchingPairCount);
        Assert.True(car.position.X > before.X, "the world goes on stepping as before");
    }

    // The placeholders' queued moves are dropped before they are removed; the real shapes' moves must stay.
    [Fact]
    public void Reserving_proxies_before_the_first_step_keeps_the_shapes_made_so_far_meeting()
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f, trigger: true);
        // At rest on top of the wall, so nothing but the moves queued when the shapes were made
        // can bring the two together.
        var car = PhysicsFixtures.Car(new Vector2(0f, 0f), Vector2.Zero);
        var carLog = car.gameObject.AddComponent<ContactLog>();
        int proxies = t.Engine.Physics.World.ContactManager.BroadPhase.ProxyCount;

        t.Engine.Physics.ReserveProxies(proxies + 3000);
        t.Step(1);

        Assert.Equal(proxies, t.Engine.Physics.World.ContactManager.BroadPhase.ProxyCount);
        Assert.Equal(new[] { "TriggerEnter:wall" }, carLog.Lines);
    }

    /// <summary>
    /// Ways to end an overlap without driving out of it. The first three act on the wall and the
    /// last on the car, which decides whose log can be read afterwards.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateWall, DestroyWall, DeactivateCar }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateWall)]
    [InlineData(Removal.DestroyWall)]
    [InlineData(Removal.DeactivateCar)]
    public void Taking_a_collider_away_mid_overlap_sends_exactly_one_exit(Removal how)
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(0f, trigger: true);
        var car = PhysicsFixtures.Car(new Vector2(-0.6f, 0f), new Vector2(0.5f, 0f));
        var carLog = car.gameObject.AddComponent<ContactLog>();
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        t.StepUntil(() => carLog.CountOf("TriggerEnter") == 1, 120);

        switch (how)
        {
            case Removal.DisableCollider: wall.enabled = false; break;
            case Removal.DeactivateWall: wall.gameObject.SetActive(false); break;
            case Removal.DestroyWall: EngineObject.Destroy(wall.gameObject); break;
            case Removal.DeactivateCar: car.gameObject.SetActive(false); break;
        }
        // In 30 steps the car moves at most 0.25, less than its own width, so it cannot drive
        // clear: the exit can come only from the removal. The extra steps would also show a second
        // exit.
        t.Step(30);

        // When the car is switched off, the wall's log is read; in the other cases the car is the
        // side left in place.
        var survivor = how == Removal.DeactivateCar ? wallLog : carLog;
        Assert.Equal(1, survivor.CountOf("TriggerEnter"));
        Assert.Equal(1, survivor.CountOf("TriggerExit"));
        Assert.Equal(0, t.Engine.Physics.TouchingPairCount);
    }

    [Fact]
    public void A_handler_that_switches_off_the_other_object_still_gets_one_exit()
    {
        using var t = new TestEngine();
        var wall = PhysicsFixtures.ChainWall(0f, trigger: true);
        var car = PhysicsFixtures.Car(new Vector2(-1f, 0f), new Vector2(3f, 0f));
        var log = car.gameObject.AddComponent<ContactLog>();
        car.gameObject.AddComponent<SwitchOffOnEnter>();

        t.Step(60);

        Assert.False(wall.gameObject.activeSelf);
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, log.Lines);
    }

    [Fact]
    public void A_solid_hit_reports_a_collision_with_the_other_collider()
    {
        using var t = new TestEngine();
        PhysicsFixtures.ChainWall(0f);
        var car = PhysicsFixtures.Car(new Vector2(-1f, 0f), new Vector2(3f, 0f));
        var log = car.gameObject.AddComponent<ContactLog>();

        t.Step(60);

        // Exits are filtered out because the car may or may not leave the wall again; the rule is
        // a single enter, even though the wall has several segments.
        Assert.Equal("CollisionEnter:wall", Assert.Single(log.Lines.FindAll(l => l.StartsWith("CollisionEnter", StringComparison.Ordinal))));
        Assert.True(car.position.X < 0f, "a solid wall stops the car");
    }

    private sealed class SwitchOffOnEnter : MonoBehaviour
    {
        /// <summary>
        /// Ends the overlap from inside its own enter message, so the exit falls due while that
        /// message is still being handled.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.gameObject.SetActive(false);
    }
}
