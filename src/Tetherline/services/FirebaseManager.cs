/*
 * Records the first installed version and copies the remote interstitial delay into PlayerPrefs.
 * Start checks the dependencies and runs InitializeRoutine, which stores and reports the version,
 * waits, sets the default, fetches and hands the status to OnFetchComplete. The version step must
 * come before the fetch, because it takes an already stored delay as the sign of an older install.
 */
using System.Collections;
using Orvane;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

/// <summary>Remote-config start-up: first installed version, defaults, fetch and activate.</summary>
public class FirebaseManager : MonoSingleton<FirebaseManager>
{
    public const string FirstInstalledVersionKey = "first_installed_version";
    public const string InterstitialDelayKey = "int_ad_delay";
    public const string InterstitialDelayRemoteKey = "int_ad_delay_and";
    public const double InterstitialDelayDefault = 25.0;
    /// <summary>The version of every install from before the first installed version was recorded.</summary>
    public const string LegacyVersion = "1.30";
    public const string RemoteConfigDebugKey = "remote_config_debug_mode";
    public const string AppAnalyticsDebugKey = "app_analytics_debug_mode";
    public const float DefaultsDelaySeconds = 0.5f;

    public RemoteDependencyStatus dependencyStatus = RemoteDependencyStatus.UnavailableOther;
    public bool isFirebaseInitialized;

    protected override void Start()
    {
        if (AppsFlyerAnalytics.Instance is { isDebugMode: true })
        {
            PlayerPrefs.SetString(RemoteConfigDebugKey, "true");
            PlayerPrefs.SetString(AppAnalyticsDebugKey, "true");
        }
        dependencyStatus = RemoteConfigSdk.CheckAndFixDependencies();
        if (dependencyStatus != RemoteDependencyStatus.Available) return;
        StartCoroutine(InitializeRoutine());
    }

    private IEnumerator InitializeRoutine()
    {
        try
        {
            // Written once, then kept. With neither key stored the install is new and gets the
            // current version; with int_ad_delay stored but no version, it gets 1.30.
            if (!PlayerPrefs.HasKey(FirstInstalledVersionKey))
                PlayerPrefs.SetString(FirstInstalledVersionKey, PlayerPrefs.HasKey(InterstitialDelayKey) ? LegacyVersion : AppVersion.Current);
            AppAnalyticsSdk.SetUserProperty(FirstInstalledVersionKey, PlayerPrefs.GetString(FirstInstalledVersionKey, LegacyVersion));
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, this);
            yield break;
        }
        // The wait stands between two try blocks because C# allows no yield return inside a try
        // that has a catch.
        yield return new WaitForSecondsRealtime(DefaultsDelaySeconds);
        try
        {
            RemoteConfigSdk.SetDefaults(new Dictionary<string, double> { [InterstitialDelayRemoteKey] = InterstitialDelayDefault });
            OnFetchComplete(RemoteConfigSdk.Fetch());
            // A failed fetch status still gets here, since OnFetchComplete just returns; an
            // exception leaves the flag as it was.
            isFirebaseInitialized = true;
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, this);
        }
    }

    private static void OnFetchComplete(RemoteFetchStatus status)
    {
        // Failed or pending: the cached or default values stay in force until the next run.
        if (status != RemoteFetchStatus.Success) return;
        RemoteConfigSdk.Activate();
        long delay = RemoteConfigSdk.GetLong(InterstitialDelayRemoteKey);
        // Truncating to 32 bits would turn a huge delay into a negative one; such a value is refused instead.
        if (delay > int.MaxValue)
        {
            GameServices.Current.WarnOnce("range:" + InterstitialDelayRemoteKey,
                $"Remote config: '{InterstitialDelayRemoteKey}' = {delay} is more than {int.MaxValue}; '{InterstitialDelayKey}' keeps its stored value.");
            return;
        }
        // The value is read under int_ad_delay_and but stored under int_ad_delay. 2147483647 still
        // fits and is stored; 2147483648 has been refused above.
        PlayerPrefs.SetInt(InterstitialDelayKey, (int)delay);
    }
}
