using System.Net;

namespace Tetherline.Shared;

/// <summary>
/// What an online board's address may be: https, or for one run (--leaderboard) also plain http on the
/// loopback address, a board run on this computer for tests. The services decide which address is in force.
/// </summary>
public static class BoardAddress
{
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
}
