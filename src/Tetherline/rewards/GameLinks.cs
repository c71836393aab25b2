using System.Text.Json;
using Tetherline.App;

namespace Tetherline.Rewards;

/// <summary>
/// The pages the game can open: the review page and the social page, from the game settings, each of which
/// remote-config.json may override ("review_link", "social_link"). An empty address means there is no page
/// here, and the button that would open it is not shown; an override that is not a plain https address is
/// ignored (said once) and the settings' address stays.
/// </summary>
public static class GameLinks
{
    public const string ReviewKey = "review_link";
    public const string SocialKey = "social_link";

    public static string Review => Lookup(ReviewKey, GameContent.Current.Settings.ReviewLink);

    public static string Social => Lookup(SocialKey, GameContent.Current.Settings.InstagramLink);

    public static string Lookup(string key, string fallback)
    {
        var services = GameServices.Current;
        if (!services.RemoteConfig.TryGet(key, out var value)) return fallback;
        string? text = value.ValueKind == JsonValueKind.String ? TextOf(value) : null;
        if (text is not null && (text.Length == 0 || LinkOpener.IsAllowed(text))) return text;
        services.WarnOnce("link:" + key, $"Remote config: '{key}' must be an https address or empty; using {(fallback.Length == 0 ? "none" : fallback)}.");
        return fallback;
    }

    // A lone half of a surrogate pair cannot be read as text: no address, like any other bad value.
    private static string? TextOf(JsonElement value)
    {
        try { return value.GetString(); }
        catch (InvalidOperationException) { return null; }
    }
}
