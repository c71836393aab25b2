/*
 * Exercises the joints a pin lends to cars, keyed by a number per car, and the throw of the rope
 * towards that pin. Joints come from the track's pool and go back to it on detach, so the tests
 * compare object identity to see which joint was handed out.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Physics;
using Xunit;

namespace Tetherline.Tests.Cars;

public class PinJointTests
{
    [Fact]
    public void A_pin_holds_one_joint_per_car_and_several_cars_at_once()
    {
        using var track = new CarTrack();
        var pin = track.Turn.Pin!;
        var other = new Tetherline.Platform.Core.GameObject("Other");
        other.transform.position = new Vector3(1f, 5f, 0f);
        var otherBody = other.AddComponent<Rigidbody2D>();
        track.Step();

        pin.AttachToJoint(0, track.Body);
        var first = pin.connectedPins[0];
        // Attaching the same car under the same key again must keep its joint, so the count below
        // is 2 and not 3.
        pin.AttachToJoint(0, track.Body);
        pin.AttachToJoint(1, otherBody);

        Assert.Equal(2, pin.connectedPins.Count);
        Assert.Same(first, pin.connectedPins[0]);
        Assert.NotSame(first, pin.connectedPins[1]);
        Assert.Same(otherBody, pin.connectedPins[1].pinJoint!.connectedBody);

        pin.DetachFromJoint(0);
        Assert.False(first.isActive);
        Assert.Null(first.pinJoint!.connectedBody);
        Assert.Single(pin.connectedPins);
    }

    [Fact]
    public void A_car_gets_back_the_pooled_joint_that_held_it_before_so_no_new_physics_joint_is_made()
    {
        using var track = new CarTrack();
        var pin = track.Turn.Pin!;
        var other = new Tetherline.Platform.Core.GameObject("Other");
        other.transform.position = new Vector3(1f, 5f, 0f);
        var otherBody = other.AddComponent<Rigidbody2D>();
        track.Step();

        // The other body attaches first and the car reattaches first, so a pool that simply gave
        // out its first free joint would swap the two.
        pin.AttachToJoint(1, otherBody);
        var otherJoint = pin.connectedPins[1];
        pin.AttachToJoint(0, track.Body);
        var carJoint = pin.connectedPins[0];
        pin.DetachFromJoint(0);
        pin.DetachFromJoint(1);

        // Both are parked now; each car is handed the one it used, whichever comes first in the pool.
        pin.AttachToJoint(0, track.Body);
        pin.AttachToJoint(1, otherBody);
        Assert.Same(carJoint, pin.connectedPins[0]);
        Assert.Same(otherJoint, pin.connectedPins[1]);
    }

    [Fact]
    public void Releasing_during_the_throw_stops_it_before_the_pin_pops()
    {
        using var track = new CarTrack();
        var rope = track.Car.rope!;
        var pin = track.Turn.Pin!;
        // A known scale of 1, so any pop of the pin shows in the last assert.
        pin.transform.localScale = Vector3.One;
        rope.CalculateForPin(pin, isFirst: true);
        // Two frames leave the throw under way; the 30 after hiding would give a surviving throw
        // time to finish.
        track.Step(2);
        rope.Hide();
        track.Step(30);

        Assert.Equal(0f, rope.Height);
        Assert.Equal(1f, pin.transform.localScale.X);
    }
}
