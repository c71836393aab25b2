/*
 * Calls the swing's hold, release, drop and cut directly and checks what each leaves on the pin,
 * rope and car. A shared setup puts the car inside the turn with one hold already made, so the
 * tests begin from a hinged rope. Judged turns are counted through the car's event.
 */
using Tetherline.Tests;
using Microsoft.Xna.Framework;
using Xunit;

namespace Tetherline.Tests.Cars;

/// <summary>The swing driven by hand: the game is not started, so the car's own steps leave it alone.</summary>
public class RopeSwingTests
{
    private static readonly Vector2 InsideTheTurn = new(0.5f, CarTrack.StraightLength + 0.5f);

    private static CarTrack HoldingInTheTurn(out int[] turns)
    {
        var track = new CarTrack();
        // The track starts the game in its constructor, so it is switched off again here.
        track.Game.IsStarted = false;
        // A lambda cannot capture an out parameter, so the count lives in an array that the
        // handler and the caller share.
        var counted = new int[1];
        turns = counted;
        track.Car.OnTurn += (_, _) => counted[0]++;
        track.Car.LastPinRoad = track.Turn;
        // With the exit entered, the release can move the car on to the next pin.
        track.Car.LastEnteredRoad = track.Exit;
        track.Place(InsideTheTurn, 90f, 5f);
        track.Car.Swing.Hold(TestEngine.Frame);
        return track;
    }

    [Fact]
    public void A_hold_in_the_turn_hinges_the_pin_and_the_release_judges_once_and_moves_to_the_next_pin()
    {
        using var track = HoldingInTheTurn(out var turns);
        var swing = track.Car.Swing;
        Assert.True(swing.IsRotationStarted);
        Assert.Same(track.Turn.Pin, swing.ActivePin);
        Assert.Single(track.Turn.Pin!.connectedPins);

        swing.Release();
        // The second release finds no rope, so the turn count stays at 1.
        swing.Release();

        Assert.Equal(1, turns[0]);
        Assert.False(swing.HasActiveRopeConnection);
        Assert.False(swing.IsRotationStarted);
        Assert.Empty(track.Turn.Pin.connectedPins);
        Assert.Equal(0f, track.Car.rope!.Height);
        Assert.Same(track.NextTurn, track.Car.LastPinRoad);
    }

    [Fact]
    public void A_drop_and_a_cut_take_the_rope_back_without_judging_a_turn()
    {
        using var track = HoldingInTheTurn(out var turns);
        var swing = track.Car.Swing;
        swing.Drop();
        Assert.False(swing.HasActiveRopeConnection);
        Assert.False(swing.IsRotationStarted);
        Assert.Empty(track.Turn.Pin!.connectedPins);
        Assert.Equal(0f, track.Car.rope!.Height);
        Assert.Same(track.Turn, track.Car.LastPinRoad);

        // The drop took the rope back, so a new hold is needed before there is something to cut.
        swing.Hold(TestEngine.Frame);
        swing.IsDrifting = true;
        Assert.True(swing.Cut());
        Assert.False(swing.IsDrifting);
        Assert.Empty(track.Turn.Pin.connectedPins);
        // Cut reports whether it had anything to take back; the second call finds nothing.
        Assert.False(swing.Cut());
        Assert.Equal(0, turns[0]);
    }

    [Fact]
    public void A_swing_handed_to_the_next_pin_is_hinged_to_that_pin_alone()
    {
        using var track = HoldingInTheTurn(out _);
        // Changes the pin road during the hold; the next Hold must free the old pin before the car
        // hangs on the new one.
        track.Car.LastPinRoad = track.NextTurn;
        track.Car.Swing.Hold(TestEngine.Frame);
        Assert.Empty(track.Turn.Pin!.connectedPins);
        Assert.Single(track.NextTurn.Pin!.connectedPins);

        track.Car.Swing.Release();
        Assert.Empty(track.NextTurn.Pin.connectedPins);
    }
}
