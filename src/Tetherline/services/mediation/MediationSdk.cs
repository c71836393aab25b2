using Tetherline.Platform.Services;

namespace Tetherline.Services.Mediation;

/// <summary>
/// The ad-mediation SDK as the game calls it. On the desktop its network is the local sponsor break of
/// the game's services; its notices arrive through <see cref="RewardedAdNotices"/> and
/// <see cref="OnSdkInitializedEvent"/>, on the frame thread, from <see cref="Pump"/>.
/// </summary>
public static class MediationSdk
{
    /// <summary>The provider's name in analytics advert events.</summary>
    public const string Name = "LocalSponsor";
    /// <summary>The country of the SDK's configuration; unknown on the desktop (ISO 3166 "ZZ").</summary>
    public const string CountryCode = "ZZ";
    /// <summary>The rewarded advert unit of this build (16 lower-case hexadecimal characters).</summary>
    public const string RewardedAdUnit = "5f1c9a0e7b3d2a48";
    /// <summary>The SDK key of this build.</summary>
    public const string SdkKey = "tl-desktop_local-sponsor-break-key_000000000000000000000000000000000000000000000000000";

    private static readonly Tetherline.Platform.Core.EngineValue<Action> initialized = new();

    /// <summary>The SDK finished initialising.</summary>
    public static event Action? OnSdkInitializedEvent { add => initialized.Value += value; remove => initialized.Value -= value; }

    private static SponsorBreak Network => GameServices.Current.Sponsor;

    // The local break neither tracks nor targets anyone, so consent and age only matter to a real network.
    public static void SetHasUserConsent(bool consent) => _ = consent;
    public static void SetIsAgeRestrictedUser(bool restricted) => _ = restricted;
    public static void SetSdkKey(string key) => _ = key;
    public static void SetVerboseLogging(bool on) => _ = on;

    public static void InitializeSdk() => Network.Initialize();
    public static void LoadRewardedAd(string adUnitId) => Network.Load(adUnitId);
    public static void ShowRewardedAd(string adUnitId) => Network.Show(adUnitId);
    public static bool IsRewardedAdReady(string adUnitId) => Network.IsReady(adUnitId);

    /// <summary>Lets the network advance and deliver its notices; called once per frame.</summary>
    public static void Pump() => Network.Update();

    internal static void RaiseInitialized() => initialized.Value?.Invoke();
}
