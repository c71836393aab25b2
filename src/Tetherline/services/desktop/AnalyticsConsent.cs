using Tetherline.Platform.Core;

/// <summary>
/// Whether the player lets the game record analytics: the stored consent flag, 1 = granted, anything else
/// refused, and granted while nothing is stored (until the consent window has been answered).
/// </summary>
public static class AnalyticsConsent
{
    public const string Key = "AnalyticsConsent";

    public static bool IsGranted(Engine engine) =>
        !engine.Preferences.HasKey(Key) || engine.Preferences.GetInt(Key, 0) == 1;
}
