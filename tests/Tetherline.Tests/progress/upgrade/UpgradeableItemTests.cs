/*
 * Tests the level, price and power arithmetic of an upgradeable item, how its level is stored, the
 * manager's lookup by id, and the shipped catalogue. Fresh builds an item straight from a setup
 * without calling Init, so the level is taken from the preferences when it is first read. A test
 * that needs a given level must therefore write it under "upgrade.probe" before it asks the item
 * for anything.
 */
using Orvane.Economy;
using Orvane.Upgrade;
using Tetherline.Platform.Core;
using Xunit;

namespace Tetherline.Tests.Progress.Upgrade;

public class UpgradeableItemTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    private static UpgradeableItem<UpgradeableItemSetup> Fresh(Action<UpgradeableItemSetup>? tune = null)
    {
        var setup = new UpgradeableItemSetup { SaveKey = "upgrade.probe" };
        // The changes are applied before the item is constructed, so the item sees the finished
        // setup.
        tune?.Invoke(setup);
        return new UpgradeableItem<UpgradeableItemSetup>(setup);
    }

    [Fact]
    public void A_fresh_item_with_the_defaults_is_level_minus_one_price_100_power_100_and_completes_at_level_nine()
    {
        var item = Fresh();
        Assert.Equal(-1, item.CurrentLevel);
        Assert.Equal(100d, item.GetCurrentPrice());
        Assert.Equal(100d, item.GetCurrentPower());
        Assert.False(item.IsCompleted());
        // The first read writes the level back.
        Assert.Equal(-1, test.Engine.Preferences.GetInt("upgrade.probe", 99));

        // Nine steps from −1 reach level 8, which is still unfinished; the tenth reaches 9 and
        // completes the item.
        for (int i = 0; i < 9; i++) item.IncreaseLevel();
        Assert.Equal(8, item.CurrentLevel);
        Assert.False(item.IsCompleted());
        item.IncreaseLevel();
        Assert.True(item.IsCompleted());
        Assert.Equal(9, test.Engine.Preferences.GetInt("upgrade.probe"));
    }

    [Fact]
    public void Prices_grow_by_the_single_precision_multiplier_and_follow_every_level_change()
    {
        var item = Fresh();
        // The first entry is level −1 and the second level 0, both at 100. The rounding up shows
        // again at level 2: 100 × 1.1000000238² is about 121.000005, which costs 122.
        var prices = new List<double> { item.GetCurrentPrice() };
        for (int level = 0; level <= 5; level++)
        {
            item.IncreaseLevel();
            prices.Add(item.GetCurrentPrice());
        }
        // 1.1 is stored as 1.100000023841858, so level 1 costs ceil(110.0000024) = 111.
        Assert.Equal([100d, 100d, 111d, 122d, 134d, 147d, 162d], prices);
        item.ResetLevel();
        Assert.Equal(100d, item.GetCurrentPrice());
    }

    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 2)] // 3 is not above 2 + 1
    [InlineData(4, 1, 2)]
    [InlineData(5, 2, 4)]
    [InlineData(9, 2, 4)]
    public void Multiplier_levels_three_and_six_double_the_linear_power_step_as_they_are_passed(int level, int index, int k)
    {
        test.Engine.Preferences.SetInt("upgrade.probe", level);
        var item = Fresh(s => s.PowerMultiplierLevels.AddRange([3, 6]));
        // A threshold counts as passed once it is no higher than level + 1, and each one passed
        // doubles k. At level 5 both 3 and 6 are passed, so k is 4 and the power is 100 + 4 × 100
        // × 5 = 2100. Level −1 is treated as 0 and gives 100.
        Assert.Equal(index, item.GetTargetPowerMultiplierIndex());
        Assert.Equal(100d + k * 100d * Math.Max(level, 0), item.GetCurrentPower());
    }

    [Fact]
    public void Exponential_power_reads_level_minus_one_as_zero_and_max_power_is_taken_once()
    {
        var item = Fresh(s => { s.IsPowerExponential = true; s.PowerIncreaseValue = 2f; s.PowerMultiplierLevels.Add(3); });
        Assert.Equal(100d, item.GetCurrentPower());
        item.IncreaseLevel();
        item.IncreaseLevel();
        item.IncreaseLevel();
        // Three steps from −1 reach level 2, so the power is 100 × 2² = 400; the passed threshold
        // does not double it.
        Assert.Equal(400d, item.GetCurrentPower());

        // k is 2 at level 2 (past the threshold): 100 + 2 × 2 × 10; later levels do not change it.
        Assert.Equal(140d, item.GetMaxPower());
        item.ResetLevel();
        // With the level reset, k would be 1 and the sum 120. Getting 140 again shows that the
        // first result is kept.
        Assert.Equal(140d, item.GetMaxPower());
    }

    [Fact]
    public void Init_loads_the_stored_level_without_writing_and_the_manager_finds_items_by_id()
    {
        var item = Fresh();
        item.Init();
        // Unlike the first read of CurrentLevel, Init leaves the key absent. Reading the level
        // before this check would write it.
        Assert.False(test.Engine.Preferences.HasKey("upgrade.probe"));

        var manager = new GameObject("Upgrades").AddComponent<UpgradeManager>();
        manager.UpgradeInfo.Add(new UpgradeUserDetail(new UpgradeInfo { Id = 7, SaveKey = "a" }));
        manager.UpgradeInfo.Add(new UpgradeUserDetail(new UpgradeInfo { Id = 9, SaveKey = "b" }));
        Assert.Equal("b", manager.GetUpgradeWithId(9)!.Setup.SaveKey);
        Assert.Null(manager.GetUpgradeWithId(3));
    }

    [Fact]
    public void The_shipped_upgrades_load()
    {
        var list = UpgradeCatalogueReader.Load(GameData.DefaultFolder);
        // The comparison covers the order as well as the ids, so adding or moving a shipped
        // upgrade means changing this list.
        Assert.Equal([0, 1, 2], list.Select(u => u.Id));
    }
}
