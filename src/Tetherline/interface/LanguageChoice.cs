using Tetherline.Platform.Storage;

namespace Tetherline.Interface;

/// <summary>Which language the interface speaks: the player's stored choice, first taken from the system's language.</summary>
public static class LanguageChoice
{
    public const string PreferenceKey = "Settings.Language";

    /// <summary>
    /// The language to start in: <paramref name="forThisRun"/> (--lang) when given, without storing it; else the
    /// stored choice; else, at first start, the system's (<paramref name="systemLocale"/>), stored from then on.
    /// </summary>
    public static Language AtStart(PreferenceStore prefs, Language? forThisRun, string? systemLocale)
    {
        if (forThisRun is { } asked) return asked;
        if (LanguageCodes.TryParse(prefs.GetString(PreferenceKey, ""), out var stored)) return stored;
        var first = LanguageCodes.FromLocale(systemLocale);
        prefs.SetString(PreferenceKey, first.Code());
        return first;
    }

    /// <summary>The player picks a language: every visible text changes now, and it is kept.</summary>
    public static void Choose(PreferenceStore prefs, TextTable table, Language language)
    {
        prefs.SetString(PreferenceKey, language.Code());
        table.Switch(language);
    }
}
