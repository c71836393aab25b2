/*
 * Checks that a pin holds a body at the distance it had when it was connected, and lets go when it
 * is disconnected or switched off. Each test steps once so that the bodies are live, assigns
 * connectedBody, steps through a swing and measures from the body to the hinge's anchor. The tests
 * add what could upset this: rotation set by code, a reconnection at another distance, and one pin
 * serving ten cars in turn.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class PinHingeTests
{
    [Fact]
    public void The_hinge_keeps_the_attach_distance_while_code_turns_the_body_every_step()
    {
        using var t = new TestEngine();
        var pin = new GameObject("pin");
        pin.transform.position = new Vector3(2f, 1f, 0f);
        var hinge = pin.AddComponent<PinHinge2D>();
        var car = PhysicsFixtures.Car(new Vector2(2f, -2f), new Vector2(8f, 0f));
        var steer = car.gameObject.AddComponent<FaceAlong>();
        t.Step();

        // Assigning the body fixes the distance at that moment. One step has moved the car about
        // 0.13 sideways from 3 units below the pin, so the distance is just over 3.
        hinge.connectedBody = car;
        float kept = hinge.distance;
        Assert.Equal(Vector2.Distance(car.position, hinge.anchor), kept, 5);
        float worst = 0f;
        for (int i = 0; i < 180; i++)
        {
            t.Step();
            worst = MathF.Max(worst, MathF.Abs(Vector2.Distance(car.position, hinge.anchor) - kept));
            // Wrapped, because the two angles may differ by whole turns: 181 and -179 degrees are
            // the same heading.
            Assert.Equal(0f, MathHelper.WrapAngle(MathHelper.ToRadians(steer.Last - car.rotation)), 4);
        }

        Assert.True(worst < 1e-3f, $"distance drifted by {worst}");
        Assert.True(car.velocity.Length() > 7f, "the swing keeps its speed");

        hinge.connectedBody = null;
        // At more than 7 units a second, 30 steps cover over 3.5 units along the tangent. From a
        // circle of radius 3 that ends about 4.6 from the pin, past the 4 asked for.
        t.Step(30);
        Assert.True(Vector2.Distance(car.position, hinge.anchor) > 4f, "released, the body flies off");
    }

    [Fact]
    public void Reconnecting_keeps_the_new_distance_and_a_switched_off_pin_lets_go()
    {
        using var t = new TestEngine();
        var pin = new GameObject("pin");
        var hinge = pin.AddComponent<PinHinge2D>();
        var car = PhysicsFixtures.Car(new Vector2(0f, -1.5f), new Vector2(5f, 0f));
        t.Step();
        hinge.connectedBody = car;
        t.Step(20);
        hinge.connectedBody = null;
        t.Step(10);
        // Ten free steps have carried the car outward, so the reconnection must measure again and
        // not bring back the first distance.
        float away = Vector2.Distance(car.position, hinge.anchor);

        hinge.connectedBody = car;
        t.Step(60);
        Assert.Equal(away, Vector2.Distance(car.position, hinge.anchor), 3);

        // connectedBody stays set here; deactivating the pin must end the joint without it being
        // cleared.
        pin.SetActive(false);
        t.Step(40);
        Assert.False(hinge.IsJoined);
        Assert.True(Vector2.Distance(car.position, hinge.anchor) > away + 1f);
    }

    [Fact]
    public void One_pin_swinging_more_cars_than_it_keeps_joints_for_holds_each_at_its_own_distance()
    {
        using var t = new TestEngine();
        var pin = new GameObject("pin");
        var hinge = pin.AddComponent<PinHinge2D>();
        var cars = new Rigidbody2D[10];
        // A spacing of 100 keeps the cars out of each other's way while they wait their turn.
        for (int i = 0; i < cars.Length; i++) cars[i] = PhysicsFixtures.Car(new Vector2(i * 100f, -1.5f - 0.2f * i), new Vector2(5f, 0f));
        t.Step();

        // The first car comes round again after nine others, so its joint has been replaced meanwhile.
        for (int round = 0; round <= cars.Length; round++)
        {
            var car = cars[round % cars.Length];
            var p = car.position;
            // Puts the pin straight above the car at a length of its own, 1.5 for the first and
            // 3.3 for the tenth, so a joint still set for another car would show as a wrong
            // distance.
            pin.transform.position = new Vector3(p.X, p.Y + 1.5f + 0.2f * (round % cars.Length), 0f);
            t.Step();
            hinge.connectedBody = car;
            float kept = hinge.distance;
            t.Step(30);
            Assert.True(hinge.IsJoined);
            Assert.Equal(kept, Vector2.Distance(car.position, hinge.anchor), 3);
            hinge.connectedBody = null;
        }
    }

    /// <summary>Sets the body's rotation in code each step, as the game's drift does.</summary>
    private sealed class FaceAlong : MonoBehaviour
    {
        public float Last;

        protected internal override void FixedUpdate()
        {
            var v = GetComponent<Rigidbody2D>()!.velocity;
            // Turns the velocity into a heading with 0 degrees along +y, then adds 30. A velocity
            // of (8, 0) gives -90, so the body is set to -60.
            Last = MathHelper.ToDegrees(MathF.Atan2(-v.X, v.Y)) + 30f;
            transform.rotation = Last;
        }
    }
}
