namespace Tetherline.Rewards;

/// <summary>The app's page in the platform store: the settings' prefix with the app id as the "id" query.</summary>
public static class StoreLink
{
    public static string For(GameSettings settings) => settings.StoreLinkPrefix + "?id=" + settings.StoreAppId;

    public static bool IsAppId(string id)
    {
        if (id.Length == 0 || id[0] == '.' || id[^1] == '.') return false;
        for (int i = 0; i < id.Length; i++)
            if (!(char.IsAsciiLetterOrDigit(id[i]) || id[i] == '.' || id[i] == '_')) return false;
        return true;
    }
}
