/*
 * Pins down RopeSwing.IsInsideTurnWindow with a table of headings, piece rotations and the
 * mirrored flag, each with its expected answer.
 */
using Xunit;

namespace Tetherline.Tests.Cars;

public class TurnWindowTests
{
    // a: heading from the car to the pin (−180..180); r: the piece's local z rotation.
    [Theory]
    [InlineData(-10f, 0f, false, true)]
    [InlineData(10f, 0f, false, false)]
    [InlineData(170f, 180f, false, true)]
    [InlineData(-170f, 180f, false, false)]
    [InlineData(170f, 180.00002f, false, true)]
    [InlineData(170f, -179.99998f, false, true)]
    [InlineData(-120f, 270f, false, true)]
    [InlineData(-60f, 270f, false, false)]
    [InlineData(-170f, 0f, true, true)]
    [InlineData(170f, 0f, true, false)]
    [InlineData(-170f, 360.00003f, true, true)]
    public void The_window_opens_once_the_car_is_in_the_turn_half_plane(float a, float r, bool mirrored, bool inside)
    {
        // Rotations a hair off a half or whole turn, such as 180.00002, -179.99998 and 360.00003,
        // must answer as the exact angle does.
        Assert.Equal(inside, RopeSwing.IsInsideTurnWindow(a, r, mirrored));
    }
}
