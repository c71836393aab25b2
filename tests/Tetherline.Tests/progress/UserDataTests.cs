/*
 * Checks how the player's saved data (rank, experience, balance, best score, race-mode unlock)
 * behaves in a running game and what it leaves in the preferences. Each test opens a run through
 * UserDataHost, changes the CarUserDataManager it returns, then compares the manager's value and,
 * where storage matters, the raw PlayerPrefs entry. Both are checked because a value can be right
 * in memory and wrong on disk. Start must come first, since it builds the engine and store that
 * the other calls use.
 */
using Orvane.Obsolete;
using Tetherline.Platform.Storage;

namespace Tetherline.Tests.Progress;

public sealed class UserDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each case, so every row gets its own folder and nothing
    /// saved by one row reaches the next.
    /// </summary>
    private readonly UserDataHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The value set is the new total, not an amount to add: 30 on top of 29 held gives rank 2 with
    /// 0 left. The price is fixed at the starting rank, so 100 at rank 1 pays 30 three times and
    /// leaves 10; repricing at each step would stop at rank 3 with 30. A negative total becomes 0.
    /// </summary>
    [Theory]
    // rank, experience already held, experience set, rank after, experience after
    [InlineData(1, 0, 29, 1, 29)]
    [InlineData(1, 29, 30, 2, 0)]
    [InlineData(1, 0, 100, 4, 10)] // three steps at rank 1's price of 30
    [InlineData(2, 0, 40, 3, 0)]
    [InlineData(7, 0, 239, 7, 239)]
    [InlineData(8, 0, 300, 9, 0)]
    [InlineData(12, 0, 650, 14, 50)]
    [InlineData(3, 10, -5, 3, 0)]
    public void Experience_promotes_at_the_requirement_of_the_starting_rank(int rank, double held, double set, int rankAfter, double rest)
    {
        var data = host.Start();
        data.CurrentRank = rank;
        // Written to the field, so the Experience setter with its promotion runs just once, on the
        // value under test.
        data.experience = held;

        data.Experience = set;

        Assert.Equal(rankAfter, data.CurrentRank);
        Assert.Equal(rest, data.Experience, 6);
        Assert.Equal(rankAfter, PlayerPrefs.GetInt(CarUserDataManager.CurrentRankKey));
        Assert.Equal(PrefsCodec.FromDouble(rest), PlayerPrefs.GetString(CarUserDataManager.ExperienceKey));
    }

    /// <summary>
    /// The steps between ranks grow by 10 (10, 20, 30 up to 60), which would make rank 8 cost 310;
    /// the cap holds it and later ranks at 300.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 40)]
    [InlineData(3, 60)]
    [InlineData(4, 90)]
    [InlineData(5, 130)]
    [InlineData(6, 180)]
    [InlineData(7, 240)]
    [InlineData(8, 300)]
    [InlineData(40, 300)]
    [InlineData(100000, 300)]
    public void Each_rank_needs_more_experience_up_to_300(int rank, int required)
    {
        var data = host.Start();
        data.CurrentRank = rank;
        Assert.Equal(required, data.GetRequiredExperience());
    }

    /// <summary>
    /// A new user is at rank 1, which needs 30: 15 fills half, while 1 would fill 0.033 and is
    /// raised to the floor of 0.05.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(1, 0.05f)]
    [InlineData(15, 0.5f)]
    [InlineData(29.9, 0.99666f)]
    public void The_rank_bar_is_never_drawn_empty(double experience, float fill)
    {
        var data = host.Start();
        data.experience = experience;
        Assert.Equal(fill, data.GetFillRatio(), 4);
    }

    [Theory]
    [InlineData(-5, "0")]
    [InlineData(0, "0")]
    [InlineData(1500, "1500")]
    [InlineData(12.5, "12.5")]
    public void The_balance_is_never_negative_and_is_stored_as_decimal_text(double set, string stored)
    {
        var data = host.Start();
        // NaN equals no balance, so the test fails if the event is not raised, even in the rows
        // where the balance stays at 0.
        double announced = double.NaN;
        data.OnCurrencyUpdate += v => announced = v;

        data.Currency = set;

        Assert.Equal(double.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), data.Currency);
        Assert.Equal(data.Currency, announced);
        Assert.Equal(stored, PlayerPrefs.GetString(OvUserDataManager.CurrencyKey));
    }

    /// <summary>
    /// The prefix says which type is put in the store before start-up; "nothing" has no prefix, so
    /// the key is left unset.
    /// </summary>
    public static TheoryData<string, double, double> StoredBalances => new()
    {
        // what the store holds under "CurrencyKey", the default balance, the balance read at start-up
        { "nothing", 0, 0 },
        { "nothing", 75, 75 },
        { "int:250", 0, 250 },      // an older install's integer balance
        { "text:0", 0, 0 },
        { "text:1500", 0, 1500 },
        { "text:1500", 75, 1500 },
        { "text:31.25", 0, 31.25 },
        { "text:gems", 75, 75 },     // damaged text: the default, never an exception
        { "text:NaN", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(StoredBalances))]
    public void Start_up_reads_the_balance_as_text_or_as_an_older_integer(string stored, double defaultCurrency, double expected)
    {
        // The callback runs after the store is opened and before the manager exists, so the
        // manager's first read finds the entry.
        var data = host.Start(defaultCurrency, before: store =>
        {
            if (stored.StartsWith("int:", StringComparison.Ordinal)) store.SetInt(OvUserDataManager.CurrencyKey, int.Parse(stored[4..]));
            else if (stored.StartsWith("text:", StringComparison.Ordinal)) store.SetString(OvUserDataManager.CurrencyKey, stored[5..]);
        });

        Assert.Equal(expected, data.Currency);
        Assert.Equal(expected, data.VisibleCurrency);
        // Start-up also writes the balance back as text, so the integer 250 is converted and a
        // default of 75 is stored.
        Assert.Equal(PrefsCodec.FromDouble(expected), PlayerPrefs.GetString(OvUserDataManager.CurrencyKey));
    }

    [Fact]
    public void A_fresh_install_starts_as_a_new_user_with_the_defaults()
    {
        var data = host.Start(defaultCurrency: 40, defaultHighscore: 3);

        Assert.True(data.IsNewUser);
        Assert.Equal(1, PlayerPrefs.GetInt(OvUserDataManager.NewUserKey));
        Assert.Equal(40, data.Currency);
        Assert.Equal(3f, data.HighScore);
        Assert.Equal(1, data.CurrentRank);
        Assert.Equal(0, data.Experience);
        Assert.Equal(CarCatalogue.StarterCarId, data.SelectedCarId);
        Assert.Equal(0, data.CurrentLevel);

        // The second Start ends the first run and opens the same folder, so the user is no longer
        // new because of what the first run saved.
        Assert.False(host.Start().IsNewUser);
    }

    /// <summary>
    /// A tie counts as a new best: 10 against 10 returns true, though the stored value stays the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(10f, 9f, false, 10f)]
    [InlineData(10f, 10f, true, 10f)]
    [InlineData(10f, 11f, true, 11f)]
    public void Only_a_score_at_or_above_the_best_is_a_new_best(float best, float score, bool isNew, float bestAfter)
    {
        var data = host.Start();
        data.AddNewScore(best);

        Assert.Equal(isNew, data.AddNewScore(score));
        Assert.Equal(bestAfter, data.HighScore);
        Assert.Equal(bestAfter, PlayerPrefs.GetFloat(OvUserDataManager.HighScoreKey));
    }

    [Fact]
    public void The_admin_switch_unlocks_race_mode_whatever_is_stored()
    {
        var data = host.Start();
        // Set after Start, because Start loads the game content that the settings belong to.
        Tetherline.Shared.GameContent.Current.Settings.IsAdmin = true;
        data.IsMultiplierUnlocked = false;

        Assert.True(data.IsMultiplierUnlocked);
        // The switch overrides only what is read; the stored flag keeps the false that was set.
        Assert.Equal(0, PlayerPrefs.GetInt(CarUserDataManager.IsMultiplierUnlockedKey));
    }
}
