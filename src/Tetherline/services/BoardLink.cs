using System.Text.Json;

namespace Tetherline.Services;

/// <summary>
/// Where the online board is: <c>LeaderboardUrl</c> in the game settings, which remote-config.json may
/// replace ("leaderboard_url", https only, as the links are), and for one run <c>--leaderboard URL</c>
/// (which also takes plain http on the loopback address). Empty: there is no online board here, and
/// nothing of it is shown.
/// </summary>
public static class BoardLink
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

    private static string Lookup(string fallback)
    {
        var services = GameServices.Current;
        if (!services.RemoteConfig.TryGet(RemoteKey, out var value)) return fallback;
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is not null && (text.Length == 0 || BoardAddress.IsAllowed(text, allowLoopbackHttp: false))) return text;
        services.WarnOnce("link:" + RemoteKey, $"Remote config: '{RemoteKey}' must be an https address or empty; using {(fallback.Length == 0 ? "none" : fallback)}.");
        return fallback;
    }
}
