/*
 * Checks how advert error codes map to analytics errors, and that the revenue tracker's registered
 * flag starts unset under each new engine.
 */
using Tetherline.Services.GameAnalytics;
using Xunit;

namespace Tetherline.Tests.Services;

public class AdErrorMappingTests
{
    /// <summary>
    /// Codes match exactly, not by range: -5001 has its own error, while its neighbour -5000 falls
    /// to Unknown, as do 0 and 500.
    /// </summary>
    [Theory]
    [InlineData(-1, GAAdError.Undefined)]
    [InlineData(204, GAAdError.NoFill)]
    [InlineData(-1009, GAAdError.Offline)]
    [InlineData(-5001, GAAdError.UnableToPrecache)]
    [InlineData(0, GAAdError.Unknown)]
    [InlineData(500, GAAdError.Unknown)]
    [InlineData(-5000, GAAdError.Unknown)]
    public void An_advert_sdk_error_code_maps_to_its_analytics_error(int code, GAAdError expected) =>
        Assert.Equal(expected, AdsManager.GetLatestAdError(code));

    [Fact]
    public void The_revenue_tracker_listens_once_per_engine()
    {
        using (new TestEngine())
        {
            Assert.False(AdRevenueTracker._revenueEventRegistered);
            AdRevenueTracker.Initialize();
            // A repeated call must be harmless and leave the flag set.
            AdRevenueTracker.Initialize();
            Assert.True(AdRevenueTracker._revenueEventRegistered);
        }
        // The flag set under the first engine must not carry over to the next one.
        using (new TestEngine()) Assert.False(AdRevenueTracker._revenueEventRegistered);
    }
}
