/*
 * Checks how a CarSetup decides whether it is unlocked and where it stores that. Each test puts
 * values in the preferences or the unlock facts, builds a bound car and reads its state back. The
 * stored names are the car's Key followed by "Loaded" or "AccumulatedValue". The last test repeats
 * the round trip through a real in-memory PreferenceStore instead of the dictionary.
 */
namespace Tetherline.Tests.Cars.Catalogue;

public class CarSetupTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so stored values and the read count start
    /// afresh.
    /// </summary>
    private readonly MemoryPrefs prefs = new();
    private readonly UnlockFacts facts = new();

    /// <summary>
    /// Binds the car before returning it, since reading IsUnlocked on an unbound car throws.
    /// </summary>
    private CarSetup Car(CarUnlockType unlock, int value = 3)
    {
        var car = new CarSetup { Image = "car-x", PerfectImage = "car-x-p", UnlockType = unlock, Key = "car.x", ValueToUnlock = value, Id = 7, Type = CarTypes.NeonCar };
        car.Bind(prefs, facts);
        return car;
    }

    [Fact]
    public void A_default_car_is_unlocked_whatever_is_stored_and_stores_nothing()
    {
        // A stored 0 would lock a car that goes by its flag; here it must be ignored, and the
        // write below must leave it alone.
        prefs.Values["car.xLoaded"] = 0;
        var car = Car(CarUnlockType.Default);

        car.IsUnlocked = false;

        Assert.True(car.IsUnlocked);
        Assert.Equal(0, prefs.Values["car.xLoaded"]);
    }

    [Fact]
    public void A_daily_reward_car_unlocks_when_enough_cars_are_claimed_without_a_stored_flag()
    {
        var car = Car(CarUnlockType.DailyReward, value: 2);
        facts.ClaimedDailyRewardCars = 1;
        Assert.False(car.IsUnlocked);

        // The same car changes its answer once the claimed count reaches ValueToUnlock, so the
        // result is worked out on each read and not cached.
        facts.ClaimedDailyRewardCars = 2;
        Assert.True(car.IsUnlocked);
        Assert.Empty(prefs.Values);
    }

    [Theory]
    [InlineData(CarUnlockType.VideoWatch)]
    [InlineData(CarUnlockType.WithKaltos)]
    [InlineData(CarUnlockType.LikeSocial)]
    public void A_stored_flag_is_read_once_then_cached_and_writes_go_through(CarUnlockType unlock)
    {
        prefs.Values["car.xLoaded"] = 1;
        var car = Car(unlock);

        Assert.True(car.IsUnlocked);
        // Changing the store behind the car's back shows the cache: the answer stays true and the
        // read count stays at 1.
        prefs.Values["car.xLoaded"] = 0;
        Assert.True(car.IsUnlocked);
        Assert.Equal(1, prefs.Reads);

        car.IsUnlocked = false;
        Assert.False(car.IsUnlocked);
        Assert.Equal(0, prefs.Values["car.xLoaded"]);
    }

    [Fact]
    public void Only_exactly_one_counts_as_unlocked()
    {
        // The flag is compared with 1, not tested for being non-zero, so 2 leaves the car locked.
        prefs.Values["car.xLoaded"] = 2;
        Assert.False(Car(CarUnlockType.WithKaltos).IsUnlocked);
    }

    [Theory]
    [InlineData(CarUnlockType.VideoWatch)]
    [InlineData(CarUnlockType.DailyReward)]
    public void The_developer_switch_unlocks_every_car(CarUnlockType unlock)
    {
        // Neither a stored flag nor a claimed car is set up, so the switch alone must unlock both
        // kinds.
        facts.IsAdmin = true;
        Assert.True(Car(unlock).IsUnlocked);
    }

    [Fact]
    public void Unlock_progress_is_stored_under_its_own_key()
    {
        prefs.Values["car.xAccumulatedValue"] = 2;
        var car = Car(CarUnlockType.VideoWatch);
        Assert.Equal(2, car.AccumulatedValue);

        car.AccumulatedValue = 3;

        Assert.Equal(3, car.AccumulatedValue);
        Assert.Equal(3, prefs.Values["car.xAccumulatedValue"]);
    }

    [Fact]
    public void An_unbound_car_says_so()
    {
        var car = new CarSetup { Image = "a", PerfectImage = "b", UnlockType = CarUnlockType.WithKaltos, Key = "k", ValueToUnlock = 1, Id = 1, Type = CarTypes.NormalCar };
        Assert.Contains("not bound", Assert.Throws<InvalidOperationException>(() => car.IsUnlocked).Message);
    }

    [Fact]
    public void Unlocks_survive_in_the_preference_store_under_the_car_keys()
    {
        var store = Tetherline.Platform.Storage.PreferenceStore.InMemory();
        var car = new CarSetup { Image = "a", PerfectImage = "b", UnlockType = CarUnlockType.VideoWatch, Key = "car.v", ValueToUnlock = 3, Id = 2, Type = CarTypes.RetroCar };
        car.Bind(new StorePrefs(store), facts);

        car.IsUnlocked = true;
        car.AccumulatedValue = 3;

        Assert.Equal(1, store.GetInt("car.vLoaded"));
        Assert.Equal(3, store.GetInt("car.vAccumulatedValue"));
    }
}
