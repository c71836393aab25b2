using System.Net;
using System.Text.Json;

namespace Tetherline.Board;

/// <summary>
/// Where the online board is: <c>LeaderboardUrl</c> in the game settings, which remote-config.json may
/// replace ("leaderboard_url", https only, as the links are), and for one run <c>--leaderboard URL</c>, which
/// also takes plain http on the loopback address (a board run on this computer for tests). Empty: there is
/// no online board here, and nothing of it is shown.
/// </summary>
public static class BoardAddress
{
    public const string RemoteKey = "leaderboard_url";

    /// <summary>The board's address for this run, or "" when there is none.</summary>
    public static string Current
    {
        get
        {
            if (!GameContent.IsLoaded) return "";
            var content = GameContent.Current;
            if (content.LeaderboardForRun is { } forRun) return forRun;
            return Lookup(content.Settings.LeaderboardUrl);
        }
    }

    public static bool IsConfigured => Current.Length > 0;

    /// <summary>
    /// An absolute https address with a host, no user name, query or fragment, and nothing that could split it;
    /// with <paramref name="allowLoopbackHttp"/> also http to 127.0.0.1, ::1 or localhost.
    /// </summary>
    public static bool IsAllowed(string? url, bool allowLoopbackHttp)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2000) return false;
        for (int i = 0; i < url.Length; i++)
            if (char.IsWhiteSpace(url[i]) || char.IsControl(url[i]) || url[i] == '"') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Host.Length == 0 || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return allowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri);
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback && (uri.HostNameType != UriHostNameType.Dns || string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase))
        || IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);

    private static string Lookup(string fallback)
    {
        var services = GameServices.Current;
        if (!services.RemoteConfig.TryGet(RemoteKey, out var value)) return fallback;
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is not null && (text.Length == 0 || IsAllowed(text, allowLoopbackHttp: false))) return text;
        services.WarnOnce("link:" + RemoteKey, $"Remote config: '{RemoteKey}' must be an https address or empty; using {(fallback.Length == 0 ? "none" : fallback)}.");
        return fallback;
    }
}
