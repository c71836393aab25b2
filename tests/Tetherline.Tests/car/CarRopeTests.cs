/*
 * Checks the rope from throw to release, and a computer car's crash, on a CarTrack made of a
 * straight, a turn, an exit and a next turn. Some tests drive the car from the straight by holding
 * and letting go. Others set LastPinRoad or the rope connection by hand and place the car, which
 * isolates one rule from the drive that leads to it. They step the simulation frame by frame and
 * read the car's state afterwards.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Xunit;

namespace Tetherline.Tests.Cars;

public class CarRopeTests
{
    [Fact]
    public void Holding_before_the_turn_throws_the_rope_but_flies_straight_then_swings_in_the_window()
    {
        using var track = new CarTrack();
        track.Place(new Vector2(0f, 0.5f), 90f, 5f);
        track.Driver.Hold = true;

        track.StepUntil(() => track.Car.Swing.HasActiveRopeConnection);
        Assert.Same(track.Turn, track.Car.LastPinRoad);
        track.Step(20);
        // Guards the checks below: had the car already reached the turn, a missing swing would
        // mean something else.
        Assert.True(track.CarPosition.Y < CarTrack.StraightLength, "still before the turn's half-plane");
        Assert.False(track.Car.Swing.IsRotationStarted);
        Assert.True(track.Car.rope!.Height > 3f, "the rope reaches out to the pin");
        Assert.InRange(track.CarPosition.X, -0.02f, 0.02f);
        // The rope is out, yet nothing is joined to the pin: showing the rope and attaching the
        // car are separate steps.
        Assert.Empty(track.Turn.Pin!.connectedPins);

        track.StepUntil(() => track.CarPosition.Y >= CarTrack.StraightLength + 0.1f);
        track.Step();
        Assert.True(track.Car.Swing.IsRotationStarted);
        Assert.Single(track.Turn.Pin!.connectedPins);
    }

    [Fact]
    public void The_hinge_keeps_the_radius_while_swinging()
    {
        using var track = new CarTrack();
        track.Place(new Vector2(0f, CarTrack.StraightLength - 0.3f), 90f, 5f);
        track.Driver.Hold = true;
        track.StepUntil(() => track.Car.Swing.IsRotationStarted && track.Turn.Pin!.connectedPins.Count == 1);
        track.Step();
        // The radius at attachment is the yardstick, taken one step after the pin gained its
        // connection, so the test needs no fixed rope length.
        float attached = Vector2.Distance(track.CarPosition, track.PinPosition);

        float worst = 0f;
        for (int i = 0; i < 60; i++)
        {
            track.Step();
            // Keeps the largest deviation of the 60 steps, so a drift that later corrects itself
            // still counts.
            worst = MathF.Max(worst, MathF.Abs(Vector2.Distance(track.CarPosition, track.PinPosition) - attached));
        }
        Assert.True(worst < 0.02f, $"radius drifted by {worst}");
        // A car that stood still would keep its radius too; this proves that it swung.
        Assert.True(track.CarPosition.X > 2f, "the car has swung round toward the exit");
    }

    /// <summary>
    /// Speed stays at 5 up to 1.5 units and at 7.5 from 4.5 units, and grows evenly between: 3.0 is
    /// halfway, so 5 + 2.5 / 2 = 6.25. The rows at 1.0 and 6.0 check both ends of the clamp.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 5f)]
    [InlineData(1.5f, 5f)]
    [InlineData(3.0f, 6.25f)]
    [InlineData(4.5f, 7.5f)]
    [InlineData(6.0f, 7.5f)]
    public void Swing_speed_grows_with_the_rope_from_1_5_to_4_5_units(float rope, float expectedSpeed)
    {
        using var track = new CarTrack();
        track.Car.LastPinRoad = track.Turn;
        var pin = track.PinPosition;
        // Level with the pin but for 0.01, so the distance to it is practically the rope length
        // under test.
        track.Place(new Vector2(pin.X - rope, pin.Y + 0.01f), 90f, 5f);
        track.Driver.Hold = true;
        track.Step(120);

        Assert.True(track.Car.Swing.IsRotationStarted);
        // Allows 3 percent either way; for 6.25 that is about 6.06 to 6.44.
        Assert.InRange(track.Body.velocity.Length(), expectedSpeed * 0.97f, expectedSpeed * 1.03f);
    }

    [Fact]
    public void Release_after_the_turn_hides_the_rope_frees_the_pin_and_moves_to_the_next_pin()
    {
        using var track = new CarTrack();
        track.Place(new Vector2(0f, 0.5f), 90f, 5f);
        track.Driver.Hold = true;
        track.StepUntil(() => track.Car.LastEnteredRoad == track.Exit);
        // Entering the exit does not change the pin road; only the release below moves it on.
        Assert.Same(track.Turn, track.Car.LastPinRoad);

        track.Driver.Hold = false;
        track.Step();

        Assert.False(track.Car.Swing.HasActiveRopeConnection);
        Assert.False(track.Car.Swing.IsRotationStarted);
        Assert.Equal(0f, track.Car.rope!.Height);
        Assert.Empty(track.Turn.Pin!.connectedPins);
        Assert.Same(track.NextTurn, track.Car.LastPinRoad);
    }

    /// <summary>
    /// Offsets are from the turn's end point. Straight below it, 0.9 is still perfect and 1.1 is
    /// not. The last row has a small dy but lies about 1.3 away, so height alone does not make a
    /// release perfect.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, -0.9f, true)]
    [InlineData(0f, -1.1f, false)]
    [InlineData(0f, 1.05f, false)]
    [InlineData(-1.286f, -0.184f, false)]
    public void A_release_is_perfect_inside_the_band_and_near_the_end_point(float dx, float dy, bool perfect)
    {
        using var track = new CarTrack();
        var end = track.Turn.EndPoint!.position.xy();
        // Null means that OnTurn never fired, which fails both the true and the false rows.
        bool? reported = null;
        track.Car.OnTurn += (_, isPerfect) => reported = isPerfect;
        track.Car.LastPinRoad = track.Turn;
        // The rope counts as connected while the test never sets Hold, so the next step is handled
        // as a release.
        track.Car.Swing.HasActiveRopeConnection = true;
        track.Place(end + new Vector2(dx, dy), 0f, 0f);

        track.Step();

        Assert.Equal(perfect, reported);
    }

    /// <summary>
    /// The tolerance narrows with difficulty: 44 degrees is corrected at 0 but not at 1, where 39
    /// still is. The negative rows check the other side.
    /// </summary>
    [Theory]
    [InlineData(44f, 0f, true)]
    [InlineData(-44f, 0f, true)]
    [InlineData(44f, 1f, false)]
    [InlineData(-44f, 1f, false)]
    [InlineData(39f, 1f, true)]
    public void A_release_within_the_tolerance_swings_the_body_onto_the_exit_heading(float error, float difficulty, bool corrected)
    {
        using var track = new CarTrack();
        track.Game.globalDifficulty = difficulty;
        track.Car.LastPinRoad = track.Turn;
        track.Car.Swing.HasActiveRopeConnection = true;
        // The turn leaves heading +x (0 degrees); the car flies off `error` degrees from it.
        track.Place(new Vector2(20f, 20f), error, 5f);

        track.Step();
        Assert.Equal(corrected, track.Car.Swing.IsDrifting);
        track.Step(90);

        float heading = Helper.DirectionToDegree(track.Car.transform.up.xy());
        // Brings the angle into the range around zero, so 316 becomes -44 and can be compared with
        // the exit heading of 0.
        if (heading > 180f) heading -= 360f;
        if (corrected) Assert.InRange(heading, -3f, 3f);
        else Assert.InRange(MathF.Abs(heading), MathF.Abs(error) - 2f, MathF.Abs(error) + 2f);
    }

    [Fact]
    public void Touching_a_wall_wrecks_a_computer_car_and_stops_it()
    {
        using var track = new CarTrack(player: false);
        track.Wall(new Vector2(0f, 2.5f), new Vector2(3.6f, 0.2f));
        track.Place(new Vector2(0f, 0.5f), 90f, 5f);

        track.StepUntil(() => track.Car.IsDeath);
        // The crash position is kept so that 30 further steps can show the wreck does not slide
        // on.
        var wreck = track.CarPosition;
        track.Step(30);

        Assert.Equal(LayerMaskName("DeathCar"), track.Car.gameObject.layer);
        Assert.True(track.Car.burningParticle!.isPlaying);
        Assert.Equal(Vector2.Zero, track.Body.velocity);
        Assert.True(Vector2.Distance(wreck, track.CarPosition) < 0.01f);
    }

    private static int LayerMaskName(string name) => Tetherline.Platform.Physics.LayerMask.NameToLayer(name);
}
