/*
 * Checks that a finished computer car waits, skids and settles until its body turns static, even
 * while its driver still asks for a hold.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Physics;
using Xunit;

namespace Tetherline.Tests.Cars;

public class CarStopTests
{
    [Theory]
    [InlineData(0, 0.275f)]
    [InlineData(2, 0.025f)]
    [InlineData(3, 0f)]
    [InlineData(6, 0f)]
    public void A_finished_car_waits_by_rank_skids_a_second_settles_half_a_second_and_parks(int rank, float wait)
    {
        using var track = new CarTrack(player: false);
        track.Place(new Vector2(0f, 0.5f), 90f, 5f);
        track.Car.CurrentRank = rank;
        track.Driver.Hold = true;

        track.Car.StopCar();
        int frames = track.StepUntil(() => track.Body.bodyType == RigidbodyType2D.Static, 300);

        Assert.True(track.Car.isRaceOver);
        Assert.False(track.Driver.IsFlinging);
        Assert.Equal(Vector2.Zero, track.Body.velocity);
        // Rank 0 should take 0.275 + 1 + 0.5 = 1.775 seconds, with three frames of slack either
        // way.
        Assert.InRange(frames / 60f, wait + 1.5f - 0.05f, wait + 1.5f + 0.05f);
    }
}
