using Orvane;
using Tetherline.Platform.Storage;

namespace Brenmoor;

/// <summary>
/// The consent flags for adverts and analytics, cached after the first read, and the once-per-run notice
/// that consent was verified. The flags follow every answer given in the consent window.
/// </summary>
public class CustomConsentDialogManager : MonoSingleton<CustomConsentDialogManager>
{
    public const string AdsConsentKey = ConsentRecord.AdsKey;
    public const string AnalyticsConsentKey = ConsentRecord.AnalyticsKey;

    public bool isAdsConsentLoaded;
    public bool isAnalyticsConsentLoaded;
    public bool adsConsent;
    public bool analyticsConsent;
    public bool isConsentShown;

    private Action? onAnswered;

    /// <summary>Raised when the flags change through the consent window, so what shows them can follow.</summary>
    public event Action? ConsentCheckListener;

    // One list per engine: another engine (a test before this one) never hears this one's answer.
    private static readonly Tetherline.Platform.Core.EngineValue<Action<bool>> onGDPRVerified = new();

    /// <summary>The consent SDK's answer, once per run; the advert manager listens while it is active.</summary>
    public static event Action<bool>? OnGDPRVerified { add => onGDPRVerified.Value += value; remove => onGDPRVerified.Value -= value; }

    public bool AdsConsent
    {
        get => ReadFlag(AdsConsentKey, ref isAdsConsentLoaded, ref adsConsent);
        set => WriteFlag(AdsConsentKey, ref isAdsConsentLoaded, ref adsConsent, value);
    }

    public bool AnalyticsConsent
    {
        get => ReadFlag(AnalyticsConsentKey, ref isAnalyticsConsentLoaded, ref analyticsConsent);
        set => WriteFlag(AnalyticsConsentKey, ref isAnalyticsConsentLoaded, ref analyticsConsent, value);
    }

    private bool ReadFlag(string key, ref bool loaded, ref bool flag)
    {
        if (!loaded)
        {
            flag = ConsentRecord.ReadFlag(engine.Preferences, key);
            loaded = true;
        }
        return flag;
    }

    private static void WriteFlag(string key, ref bool loaded, ref bool flag, bool value)
    {
        flag = value;
        loaded = true;
        PlayerPrefs.SetInt(key, value ? 1 : 0);
    }

    public bool FullConsent => AdsConsent && AnalyticsConsent;

    public override void Init()
    {
        base.Init();
        ConsentSdk.Answered += onAnswered ??= OnAnswered;
    }

    protected override void OnDestroy()
    {
        if (onAnswered is not null) ConsentSdk.Answered -= onAnswered;
        base.OnDestroy();
    }

    /// <summary>Called once the advert SDK is up: both flags take the consent SDK's answer, once per run.</summary>
    public void VerifyGDPRConsent()
    {
        // The flags are the player's to set: an unanswered window must not be settled on their behalf.
        if (isConsentShown || !ConsentSdk.IsSettled) return;
        bool answer = ConsentSdk.HasUserConsent();
        AnalyticsConsent = answer;
        AdsConsent = answer;
        onGDPRVerified.For(engine)?.Invoke(answer);
        isConsentShown = true;
    }

    private void OnAnswered()
    {
        isAdsConsentLoaded = isAnalyticsConsentLoaded = false;
        ConsentCheckListener?.Invoke();
    }
}
