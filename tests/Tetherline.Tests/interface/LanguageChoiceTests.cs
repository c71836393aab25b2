using Tetherline.Interface;
using Tetherline.Platform.Host;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Interface;

public class LanguageChoiceTests
{
    // LC_ALL, LC_MESSAGES, LANG → the language chosen at first start.
    [Theory]
    [InlineData("zh_CN.UTF-8", null, null, Language.Chinese)]
    [InlineData(null, null, "zh_TW.UTF-8", Language.Chinese)]
    [InlineData(null, null, "zh", Language.Chinese)]
    [InlineData(null, null, "en_US.UTF-8", Language.English)]
    [InlineData(null, null, "de_DE.UTF-8", Language.English)]
    [InlineData("C", null, "zh_CN.UTF-8", Language.English)]       // LC_ALL overrides everything
    [InlineData(null, "en_GB.UTF-8", "zh_CN.UTF-8", Language.English)] // messages before the general locale
    [InlineData(null, "zh_HK.UTF-8", "en_US.UTF-8", Language.Chinese)]
    [InlineData("", " ", "zh_SG.UTF-8", Language.Chinese)]          // set but empty counts as unset
    [InlineData(null, null, null, Language.English)]
    [InlineData(null, null, "POSIX", Language.English)]
    public void The_locale_variables_choose_the_first_language(string? lcAll, string? lcMessages, string? lang, Language expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageCodes.FromLocale(SystemLocale.FromEnvironment(name => env[name])));
    }

    [Theory]
    [InlineData("zh-Hans-CN", Language.Chinese)] // as Windows and macOS name it
    [InlineData("zh-TW", Language.Chinese)]
    [InlineData("ZH_cn", Language.Chinese)]
    [InlineData("en-GB", Language.English)]
    [InlineData("ja-JP", Language.English)]
    public void Other_systems_names_for_a_language_map_the_same_way(string locale, Language expected) =>
        Assert.Equal(expected, LanguageCodes.FromLocale(locale));

    [Fact]
    public void The_first_start_keeps_the_systems_language_and_later_starts_keep_the_players_choice()
    {
        var prefs = PreferenceStore.InMemory();
        Assert.Equal(Language.English, LanguageChoice.AtStart(prefs, null, "en_US.UTF-8"));
        Assert.Equal("en", prefs.GetString(LanguageChoice.PreferenceKey));
        // The system changed its mind; the stored choice stands.
        Assert.Equal(Language.English, LanguageChoice.AtStart(prefs, null, "zh_CN.UTF-8"));

        LanguageChoice.Choose(prefs, TextTable.Empty(), Language.Chinese);
        Assert.Equal(Language.Chinese, LanguageChoice.AtStart(prefs, null, "en_US.UTF-8"));

        // --lang speaks for one run only.
        Assert.Equal(Language.English, LanguageChoice.AtStart(prefs, Language.English, "zh_CN.UTF-8"));
        Assert.Equal("zh", prefs.GetString(LanguageChoice.PreferenceKey));

        // A stored value the game does not know is chosen again from the system.
        prefs.SetString(LanguageChoice.PreferenceKey, "fr");
        Assert.Equal(Language.Chinese, LanguageChoice.AtStart(prefs, null, "zh_CN.UTF-8"));
        Assert.Equal("zh", prefs.GetString(LanguageChoice.PreferenceKey));
    }
}
