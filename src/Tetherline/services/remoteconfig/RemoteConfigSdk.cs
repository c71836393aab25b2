using System.Globalization;
using System.Text.Json;

namespace Tetherline.Services.RemoteConfig;

/// <summary>
/// The remote-config SDK as the game calls it: registered defaults, a fetch of the remote values, and their
/// activation. On the desktop the remote values are those of remote-config.json in the data folder.
/// </summary>
public static class RemoteConfigSdk
{
    // The registered defaults and what was fetched and activated belong to one run, one engine.
    private sealed class State
    {
        public Dictionary<string, double>? Defaults;
        public bool Activated;
        public RemoteFetchStatus LastFetchStatus = RemoteFetchStatus.Pending;
    }

    private static readonly Tetherline.Platform.Core.EngineLocal<State> state = new(static () => new State());

    public static RemoteFetchStatus LastFetchStatus => state.IfMade?.LastFetchStatus ?? RemoteFetchStatus.Pending;

    /// <summary>The platform dependencies are always there on the desktop.</summary>
    public static RemoteDependencyStatus CheckAndFixDependencies() => RemoteDependencyStatus.Available;

    public static void SetDefaults(Dictionary<string, double> values)
    {
        var s = state.Current;
        s.Defaults = new Dictionary<string, double>(values, StringComparer.Ordinal);
        s.Activated = false;
    }

    /// <summary>Succeeds when the data folder holds a readable remote-config.json.</summary>
    public static RemoteFetchStatus Fetch()
    {
        var s = state.Current;
        s.Activated = false;
        s.LastFetchStatus = GameServices.Current.RemoteConfig.IsLoaded ? RemoteFetchStatus.Success : RemoteFetchStatus.Failure;
        return s.LastFetchStatus;
    }

    public static void Activate()
    {
        var s = state.Current;
        s.Activated = s.LastFetchStatus == RemoteFetchStatus.Success;
    }

    /// <summary>
    /// The active value of <paramref name="key"/> as a whole number: the fetched one once activated, when it
    /// is a whole non-negative number; otherwise the registered default (a bad remote value is said once).
    /// </summary>
    public static long GetLong(string key)
    {
        var s = state.Current;
        long fallback = s.Defaults is not null && s.Defaults.TryGetValue(key, out var d) ? (long)d : 0L;
        if (!s.Activated || !GameServices.Current.RemoteConfig.TryGet(key, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long whole) && whole >= 0) return whole;
        GameServices.Current.WarnOnce("long:" + key,
            $"Remote config: '{key}' = {value.GetRawText()} is not a whole number of at least 0; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }
}
