/*
 * Runs the game twice on one folder through UserDataHost and checks that the second run reads what
 * the first one wrote. Values are compared through the progress properties and also as raw stored
 * entries, because the key and the type of each entry must stay readable by later runs. The damage
 * tests spoil the preference file between the runs, after Stop has let go of it.
 */
using System.Text;
using Orvane.Obsolete;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Progress;

/// <summary>Progress written in one run of the game is what the next run reads from the same folder.</summary>
public sealed class UserDataPersistenceTests : IDisposable
{
    private readonly UserDataHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_progress_key_survives_a_restart_in_its_encoding()
    {
        var first = host.Start();
        first.Currency = 1234.5;
        first.AddNewScore(88);
        first.PlayCounter = 7;
        first.IsTutorialShown = true;
        first.GameplayTime = 42;
        first.SelectedCarId = 2;
        first.CurrentRank = 5;
        first.Experience = 77.25;
        first.CurrentLevel = 3;
        first.SavedScore = 17;
        first.IsMultiplierUnlocked = true;
        first.HasPlayedMultiplayer = true;
        first.AddExpPoint(2.5f);
        first.SetLastRanking(3);
        host.Stop();

        // These defaults differ from the saved 1234.5 and 88, so a value that was lost and
        // replaced by its default would be noticed.
        var again = host.Start(defaultCurrency: 99, defaultHighscore: 5);

        Assert.False(again.IsNewUser);
        Assert.Equal(1234.5, again.Currency);
        Assert.Equal(88f, again.HighScore);
        Assert.Equal(7, again.PlayCounter);
        Assert.True(again.IsTutorialShown);
        Assert.Equal(42, again.GameplayTime);
        Assert.Equal(2, again.SelectedCarId);
        Assert.Equal(5, again.CurrentRank);
        Assert.Equal(77.25, again.Experience);
        Assert.Equal(3, again.CurrentLevel);
        Assert.Equal(17, again.SavedScore);
        Assert.True(again.IsMultiplierUnlocked);
        Assert.True(again.HasPlayedMultiplayer);
        Assert.Equal(2.5f, PlayerPrefs.GetFloat(OvUserDataManager.ExpPointKey));
        Assert.Equal(1f - 2f / 9f, again.GetDifficultyRate(), 5);

        // The raw entries pin the encoding: doubles are kept as decimal text, floats as floats,
        // and flags as the integer 1. Changing a type here would break existing saves even if the
        // properties still agreed within one run.
        var raw = host.Engine.Preferences;
        AssertStored(raw, OvUserDataManager.NewUserKey, PreferenceValue.Of(1));
        AssertStored(raw, OvUserDataManager.CurrencyKey, PreferenceValue.Of("1234.5"));
        AssertStored(raw, OvUserDataManager.HighScoreKey, PreferenceValue.Of(88f));
        AssertStored(raw, CarUserDataManager.TutorialShownKey, PreferenceValue.Of(1));
        AssertStored(raw, CarUserDataManager.ExperienceKey, PreferenceValue.Of("77.25"));
        AssertStored(raw, CarUserDataManager.IsMultiplierUnlockedKey, PreferenceValue.Of(1));
        AssertStored(raw, CarUserDataManager.HasPlayedMultiplayerKey, PreferenceValue.Of(1));
        AssertStored(raw, CarUserDataManager.LastSelectedCarIndexKey, PreferenceValue.Of(2));
        AssertStored(raw, OvUserDataManager.LastRankKey, PreferenceValue.Of(3));
    }

    [Fact]
    public void Flags_read_as_true_only_for_exactly_one()
    {
        // The callback fills the store before the engine and the progress object exist, so these
        // odd values are what start-up finds.
        var data = host.Start(before: store =>
        {
            store.SetInt(CarUserDataManager.TutorialShownKey, 2);
            store.SetInt(CarUserDataManager.HasPlayedMultiplayerKey, -1);
            store.SetInt(CarUserDataManager.IsMultiplierUnlockedKey, 1);
        });

        // The stored 2 and -1 are both non-zero yet read as false, so a plain non-zero test would
        // not do.
        Assert.False(data.IsTutorialShown);
        Assert.False(data.HasPlayedMultiplayer);
        Assert.True(data.IsMultiplierUnlocked);
    }

    public static TheoryData<string> Damage => new() { "garbage", "truncated", "empty" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_preference_file_falls_back_to_the_backup_balance(string damage)
    {
        var first = host.Start();
        first.Currency = 1500;
        // Flushing here makes the balance a save of its own. If it shared one write with the play
        // counter, the backup could still be without it.
        host.Engine.Preferences.Flush();
        first.PlayCounter = 3; // one more save, so the backup copy holds the balance too
        host.Stop();

        // Read only after Stop, so the bytes are those of the finished run and no open store can
        // write over the damage.
        byte[] good = File.ReadAllBytes(host.PrefsFile);
        byte[] damaged = damage switch
        {
            "garbage" => Encoding.UTF8.GetBytes("{\"CurrencyKey\": ###"),
            "truncated" => good[..(good.Length / 2)],
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(host.PrefsFile, damaged);

        // With a default of 0, a balance of 1500 can only have come from the backup.
        var again = host.Start(defaultCurrency: 0);

        Assert.Equal(1500, again.Currency);
        Assert.Equal(1500, again.VisibleCurrency);
    }

    private static void AssertStored(PreferenceStore store, string key, PreferenceValue expected)
    {
        // A missing key fails with its own message, apart from a wrong value.
        Assert.True(store.TryGet(key, out var actual), key + " is not stored");
        Assert.True(expected.SameAs(actual), $"{key}: stored {actual}, expected {expected}");
    }
}
