namespace Tetherline.Shared;

/// <summary>The languages the interface speaks. Chinese is the reference text.</summary>
public enum Language
{
    Chinese,
    English,
}

public static class LanguageCodes
{
    public const string Chinese = "zh";
    public const string English = "en";

    public static string Code(this Language language) => language == Language.Chinese ? Chinese : English;

    public static bool TryParse(string? code, out Language language)
    {
        language = Language.Chinese;
        if (code == Chinese) return true;
        language = Language.English;
        return code == English;
    }

    /// <summary>
    /// The language a system locale asks for: Chinese for any zh locale ("zh_CN.UTF-8", "zh-Hant-TW"),
    /// English for everything else, "C" and no locale included.
    /// </summary>
    public static Language FromLocale(string? locale) =>
        locale is not null && locale.Trim().StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Language.Chinese : Language.English;
}
