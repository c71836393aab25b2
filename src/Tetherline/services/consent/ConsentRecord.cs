using Tetherline.Platform.Storage;

namespace Tetherline.Services.Consent;

/// <summary>
/// The player's stored consent answer: "AdsConsent" and "AnalyticsConsent", 1 granted, anything else
/// refused. A missing flag reads as granted (saves from before the consent window), so a flag alone never
/// means the player was asked: consent is settled only once both are stored, and until then nothing is
/// recorded whatever the flags read.
/// </summary>
public static class ConsentRecord
{
    public const string AdsKey = "AdsConsent";
    public const string AnalyticsKey = "AnalyticsConsent";

    public static bool IsSettled(PreferenceStore prefs) => prefs.HasKey(AdsKey) && prefs.HasKey(AnalyticsKey);

    public static bool ReadFlag(PreferenceStore prefs, string key) => prefs.GetInt(key, 1) == 1;

    /// <summary>Whether an analytics event, attribution start or user property may be written now.</summary>
    public static bool AllowsRecording(PreferenceStore prefs) => IsSettled(prefs) && ReadFlag(prefs, AnalyticsKey);

    /// <summary>The window's one answer covers both adverts and analytics.</summary>
    public static void Store(PreferenceStore prefs, bool granted)
    {
        prefs.SetInt(AdsKey, granted ? 1 : 0);
        prefs.SetInt(AnalyticsKey, granted ? 1 : 0);
    }
}
