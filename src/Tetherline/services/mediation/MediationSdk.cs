/// <summary>What the game knows about the ad-mediation SDK in use.</summary>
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

    /// <summary>The game-analytics error for an SDK error code.</summary>
    public static GAAdError ErrorFor(int errorCode) => errorCode switch
    {
        -1 => GAAdError.Undefined,
        204 => GAAdError.NoFill,
        -1009 => GAAdError.Offline,
        -5001 => GAAdError.UnableToPrecache,
        _ => GAAdError.Unknown,
    };
}
