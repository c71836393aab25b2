/*
 * Checks how values from the remote configuration file override the game's settings. Each case
 * writes its file into a fresh data folder before the engine opens, looks the value up, and counts
 * the warnings logged. A second test drives the three public getters, first without a file and
 * then with one loaded while the engine runs.
 */
using Xunit;

namespace Tetherline.Tests.Services;

public class RemoteConfigLookupTests
{
    private const int Fallback = 20;

    /// <summary>
    /// A missing file or key is normal and stays silent; a value that is present but unusable
    /// warns. Whole numbers in quotes are accepted, fractions are not rounded, and 99999999999 does
    /// not fit an int.
    /// </summary>
    public static TheoryData<string?, int, int> Cases => new()
    {
        // file content (null: no file), expected value, expected warning lines
        { null, Fallback, 0 },
        { "{ not json", Fallback, 1 },
        { "[1, 2, 3]", Fallback, 1 },
        { """{ "other": 5 }""", Fallback, 0 },
        { """{ "bns_gem_amnt": 35 }""", 35, 0 },
        { """{ "bns_gem_amnt": "35" }""", 35, 0 },
        { """{ "bns_gem_amnt": "lots" }""", Fallback, 1 },
        { """{ "bns_gem_amnt": 35.5 }""", Fallback, 1 },
        { """{ "bns_gem_amnt": true }""", Fallback, 1 },
        { """{ "bns_gem_amnt": { "v": 3 } }""", Fallback, 1 },
        { """{ "bns_gem_amnt": 0 }""", Fallback, 1 },
        { """{ "bns_gem_amnt": -4 }""", Fallback, 1 },
        { """{ "bns_gem_amnt": 99999999999 }""", Fallback, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bonus_gem_amount_falls_back_to_the_settings_value_and_says_so_once(string? file, int expected, int warnings)
    {
        using var e = new DataFolderEngine(folder =>
        {
            if (file is not null) File.WriteAllText(Path.Combine(folder, "remote-config.json"), file);
        });
        // Taken as a baseline so that only lines logged by the lookups are counted.
        int before = e.Engine.Log.Count("Remote config");

        Assert.Equal(expected, GameAnalyticsManager.Lookup(GameAnalyticsManager.BonusGemAmountKey, Fallback, 1, GameAnalyticsManager.MaxBonusGemAmount));
        // The same lookup again must give the same value without a second warning, so a bad file
        // still counts as 1.
        Assert.Equal(expected, GameAnalyticsManager.Lookup(GameAnalyticsManager.BonusGemAmountKey, Fallback, 1, GameAnalyticsManager.MaxBonusGemAmount));

        Assert.Equal(warnings, e.Engine.Log.Count("Remote config") - before);
    }

    [Fact]
    public void The_three_lookups_read_their_own_keys_with_the_settings_fallbacks()
    {
        using var e = new DataFolderEngine();
        var settings = Tetherline.Shared.GameContent.Load(e.Engine, GameData.DefaultFolder, null).Settings;
        // Three different values, so a getter that read another's setting would show up.
        settings.BonusKaltoButtonIncrease = 21;
        settings.BonusKaltoButtonShowPlayAmount = 5;
        settings.MinimumScoreForContinue = 11;

        Assert.Equal((21, 5, 11), (GameAnalyticsManager.GetBonusGemAmount(), GameAnalyticsManager.GetPlayAmountForBonusButton(), GameAnalyticsManager.GetMinScoreForSecondChanceButton()));

        // The zero for the second-chance score is kept, unlike a zero gem amount, whose lookup has
        // a minimum of 1.
        e.WriteRemoteConfig("""{ "bns_gem_amnt": 40, "bns_play_amnt": 2, "sec_chance_score": 0 }""");
        Assert.Equal((40, 2, 0), (GameAnalyticsManager.GetBonusGemAmount(), GameAnalyticsManager.GetPlayAmountForBonusButton(), GameAnalyticsManager.GetMinScoreForSecondChanceButton()));
    }
}
