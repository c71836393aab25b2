using Tetherline.Platform.Services;

namespace Tetherline.Services.AppAnalytics;

/// <summary>The app-analytics SDK as the game calls it: named events and user properties, to the local log.</summary>
public static class AppAnalyticsSdk
{
    public const string Service = "app-analytics";

    public static void LogEvent(string name, ReadOnlySpan<AnalyticsField> parameters) =>
        GameServices.Current.Analytics.Write(Service, name, parameters);

    public static void SetUserProperty(string name, string value) =>
        GameServices.Current.Analytics.Write(Service, "user_property", [AnalyticsField.Text("name", name), AnalyticsField.Text("value", value)]);
}
