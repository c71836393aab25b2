/*
 * Checks that attribution starts once however many reporters are added, and which analytics lines
 * a paid ad leaves behind. Each test creates a DataFolderEngine first, which makes itself current
 * and stores consent; the revenue test reads its result back from analytics.jsonl in that folder.
 */
using Tetherline.Platform.Core;
using Xunit;

namespace Tetherline.Tests.Services;

public class AttributionTests
{
    [Fact]
    public void A_second_reporter_destroys_itself_and_the_sdk_starts_once()
    {
        using var e = new DataFolderEngine();
        // The SDK's state is static and outlives an engine, so it is cleared before InitCount is
        // compared with 1.
        AttributionSdk.ResetForTests();
        var first = new GameObject("first").AddComponent<AppsFlyerAnalytics>();
        var second = new GameObject("second").AddComponent<AppsFlyerAnalytics>();

        first.Initialize();
        first.Initialize();

        // The bool conversion asks whether the object was destroyed; the reference itself is still
        // not null.
        Assert.False(second);
        Assert.Same(first, AppsFlyerAnalytics.Instance);
        Assert.Equal(1, AttributionSdk.InitCount);
    }

    [Theory]
    [InlineData(0.25, true)]
    [InlineData(-0.01, false)]
    // the desktop's own breaks: nothing was paid, so nothing was purchased
    [InlineData(0.0, false)]
    public void Revenue_goes_to_attribution_always_and_to_app_analytics_only_when_something_was_paid(double revenue, bool purchase)
    {
        using var e = new DataFolderEngine();
        AdRevenueTracker.OnAdRevenuePaidEvent("unit", new AdInfo("unit", "net", revenue));

        var log = File.ReadAllText(Path.Combine(e.Folder, "analytics.jsonl"));
        Assert.Contains("\"service\":\"attribution\",\"event\":\"ad_revenue\"", log);
        Assert.Contains("\"adUnitIdentifier\":\"unit\"", log);
        Assert.Equal(purchase, log.Contains("\"event\":\"purchase\""));
    }
}
