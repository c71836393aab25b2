using System.Globalization;
using System.Text.Json;

namespace Tetherline.Services.RemoteConfig;

/// <summary>
/// The remote-config SDK as the game calls it: registered defaults, a fetch of the remote values, and their
/// activation. On the desktop the remote values are those of remote-config.json in the data folder.
/// </summary>
public static class RemoteConfigSdk
{
    [ThreadStatic] private static Dictionary<string, double>? defaults;
    [ThreadStatic] private static bool activated;

    public static RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    /// <summary>The platform dependencies are always there on the desktop.</summary>
    public static RemoteDependencyStatus CheckAndFixDependencies() => RemoteDependencyStatus.Available;

    public static void SetDefaults(Dictionary<string, double> values)
    {
        defaults = new Dictionary<string, double>(values, StringComparer.Ordinal);
        activated = false;
    }

    /// <summary>Succeeds when the data folder holds a readable remote-config.json.</summary>
    public static RemoteFetchStatus Fetch()
    {
        activated = false;
        LastFetchStatus = GameServices.Current.RemoteConfig.IsLoaded ? RemoteFetchStatus.Success : RemoteFetchStatus.Failure;
        return LastFetchStatus;
    }

    public static void Activate() => activated = LastFetchStatus == RemoteFetchStatus.Success;

    /// <summary>
    /// The active value of <paramref name="key"/> as a whole number: the fetched one once activated, when it
    /// is a whole non-negative number; otherwise the registered default (a bad remote value is said once).
    /// </summary>
    public static long GetLong(string key)
    {
        long fallback = defaults is not null && defaults.TryGetValue(key, out var d) ? (long)d : 0L;
        if (!activated || !GameServices.Current.RemoteConfig.TryGet(key, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long whole) && whole >= 0) return whole;
        GameServices.Current.WarnOnce("long:" + key,
            $"Remote config: '{key}' = {value.GetRawText()} is not a whole number of at least 0; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }
}
