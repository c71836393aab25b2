/*
 * Tests that the percentage drops its fraction instead of rounding: 1 of 27 is 3.7 and shows as 3.
 */
namespace Tetherline.Tests.Race;

public class RaceFailedPanelTests
{
    [Theory]
    [InlineData(12, 25, 48)]
    [InlineData(0, 25, 0)]
    [InlineData(1, 27, 3)]
    [InlineData(26, 27, 96)]
    [InlineData(75, 75, 100)]
    public void The_header_shows_the_whole_percent_of_the_race_driven(int roadIndex, int length, int percent)
    {
        Assert.Equal(percent, RaceFailedPanelHandler.PercentDone(roadIndex, length));
    }
}
