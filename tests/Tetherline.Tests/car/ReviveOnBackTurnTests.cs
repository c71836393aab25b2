using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Physics;
using Xunit;

namespace Tetherline.Tests.Cars;

/// <summary>
/// A car wrecked in the loop of a back turn is revived there, on the back turn's pass, even though the straight it
/// is turned towards lies on the other pass: it must meet the back turn's walls, not fly through them.
/// </summary>
public class ReviveOnBackTurnTests
{
    private const int LoopPoint = 40;

    [Theory]
    [InlineData("OverRoad", false, "OverCar")]
    [InlineData("Road", false, "Car")]
    [InlineData("OverRoad", true, "Car")]
    [InlineData("Road", true, "OverCar")]
    public void A_car_revived_on_a_back_turn_takes_the_pass_it_lies_on(string backTurnPass, bool pastScorePoint, string expected)
    {
        using var track = new CarTrack();
        var (back, after) = BackTurnAndStraight(backTurnPass);
        var car = track.Car;
        WreckInTheLoop(track, back, pastScorePoint);

        car.ReviveCar(after);

        Assert.Equal(LayerMask.NameToLayer(expected), car.gameObject.layer);
    }

    [Fact]
    public void A_car_revived_in_the_loop_of_an_upper_back_turn_meets_its_walls()
    {
        using var track = new CarTrack();
        var (back, after) = BackTurnAndStraight("OverRoad");
        var car = track.Car;
        WreckInTheLoop(track, back, pastScorePoint: false);

        car.ReviveCar(after);
        car.IsDeath = false; // the continue's countdown is over
        track.Body.velocity = Vector2.Zero;
        int frames = track.StepUntil(() => car.IsDeath, maxFrames: 240);

        Assert.True(car.IsDeath, $"the revived car drove {frames} frames through the back turn's walls, from {track.CarPosition}");
        Assert.True(Vector2.Distance(track.CarPosition, back.transform.position.xy()) < 15f);
    }

    /// <summary>A real back turn on the given pass with its number, and the straight after it on the other pass.</summary>
    private static (RoadBackTurn Back, RoadStraight After) BackTurnAndStraight(string pass)
    {
        var back = RoadPieceBuilder.BackTurn.Instantiate().GetComponent<RoadBackTurn>()!;
        back.SetPosition(new Vector3(30f, 30f, 0f));
        back.SetRotation(0f);
        back.ChangeSortLayer(pass);
        back.SetPointIndex(LoopPoint, Color.White);
        var after = RoadPieceBuilder.Straight.Instantiate().GetComponent<RoadStraight>()!;
        var exit = back.GetEndPoint()!;
        after.SetPosition(exit.position);
        after.SetRotation(exit.rotation);
        after.ChangeSortLayer(pass == "OverRoad" ? "Road" : "OverRoad");
        return (back, after);
    }

    /// <summary>The car wrecked half way round the loop, headed the way the road leaves it.</summary>
    private static void WreckInTheLoop(CarTrack track, RoadBackTurn back, bool pastScorePoint)
    {
        var sections = RoadGeometry.For(RoadTypes.RightBackTurn).Sections;
        var spot = back.transform.TransformPoint(new Vector3(sections[sections.Length * 3 / 5].Position, 0f)).xy();
        track.Place(spot, back.GetEndPoint()!.rotation + 90f, 0f);
        track.Step();
        var car = track.Car;
        car.LastEnteredRoad = back;
        car.currentPointIndex = pastScorePoint ? LoopPoint : LoopPoint - 1;
        car.KillCar();
        track.Step();
    }
}
