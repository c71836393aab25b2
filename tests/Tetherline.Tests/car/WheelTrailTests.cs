/*
 * Steps a CarTrack frame by frame to check how wheel trails fade back into the pool, and that
 * trails still being laid follow the car to another sorting layer.
 */
using Orvane;
using Xunit;

namespace Tetherline.Tests.Cars;

public class WheelTrailTests
{
    [Fact]
    public void A_trail_left_on_the_road_stays_three_seconds_fades_half_a_second_then_returns_to_the_pool()
    {
        using var track = new CarTrack();
        var trail = track.Pool.GetPooledObject<WheelTrail>()!;
        float startAlpha = trail.trail!.startColor.A / 255f;

        trail.Fadeout();
        // Taking 60 steps as a second, 179 steps end just short of the three-second wait, so the
        // alpha is still untouched.
        track.Step(179);
        Assert.True(trail.isActive);
        Assert.Equal(startAlpha, trail.trail.startColor.A / 255f, 2);

        // Step 195 falls inside the fade, which runs from about 180 to 210.
        track.Step(16);
        Assert.True(trail.isActive);
        Assert.True(trail.trail.startColor.A / 255f < startAlpha);

        // The start alpha must be back by now, or the next user of the pooled trail would begin
        // faded.
        track.Step(20);
        Assert.False(trail.isActive);
        Assert.Equal(startAlpha, trail.trail.startColor.A / 255f, 2);
    }

    [Fact]
    public void Moving_the_car_between_layers_takes_its_laid_trails_along()
    {
        using var track = new CarTrack();
        track.Car.StartDriftTrails();
        track.Car.ChangeSortingLayerOfCar("OverCar");

        Assert.Equal("OverCar", track.Car.leftActiveTrail!.trail!.sortingLayerName);
        Assert.Equal("OverCar", track.Car.rightActiveTrail!.trail!.sortingLayerName);
        Assert.Equal(Tetherline.Platform.Physics.LayerMask.NameToLayer("OverCar"), track.Car.gameObject.layer);
    }
}
