/*
 * Tests the upgrade panel: one tab per item, which tabs light up, how it reacts to a changed
 * balance, and what a tap or purchase reports. Each test calls Panel, which fills an
 * UpgradeManager with two items, wires an UpgradeHandler and its TabDetail, and steps the engine
 * once. The test then sets OwnedAmount or taps, and reads the tabs, buttons and stored
 * preferences. xUnit builds a new instance of the class per test, so each one gets its own engine.
 */
using Orvane.Upgrade;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Progress.Upgrade;

public class UpgradeHandlerTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    private static readonly Prefab Tab = new("Tab", () =>
    {
        var go = new GameObject("Tab");
        RectTransform.Of(go);
        var tab = go.AddComponent<TabItem>();
        tab.background = go.AddComponent<Image>();
        tab.notificationIcon = new GameObject("Badge", go.transform);
        return go;
    });

    /// <summary>Two items priced 100 and 150 (at level −1) and a panel over them.</summary>
    private UpgradeHandler Panel(out TabDetail detail)
    {
        var manager = new GameObject("Upgrades").AddComponent<UpgradeManager>();
        manager.UpgradeInfo.Add(new UpgradeUserDetail(new UpgradeInfo { Id = 10, SaveKey = "u.a", Name = "A" }));
        manager.UpgradeInfo.Add(new UpgradeUserDetail(new UpgradeInfo { Id = 20, SaveKey = "u.b", Name = "B", PriceBaseValue = 150 }));
        var panelGo = new GameObject("Panel");
        // The object stays inactive while its fields are assigned, so the panel is not switched on
        // before it has its tabDetail and tabObject. Activation comes last, and the step after it
        // gives the panel a frame to build its tabs.
        panelGo.SetActive(false);
        var panel = panelGo.AddComponent<UpgradeHandler>();
        var detailGo = new GameObject("Detail", panelGo.transform);
        detail = detailGo.AddComponent<TabDetail>();
        detail.upgradeButton = new GameObject("Buy", detailGo.transform).AddComponent<Button>();
        detail.upgradeWithAdButton = new GameObject("BuyWithAd", detailGo.transform).AddComponent<Button>();
        detail.levelText = new GameObject("Level", detailGo.transform).AddComponent<Text>();
        panel.tabDetail = detail;
        panel.tabObject = Tab;
        panelGo.SetActive(true);
        test.Step();
        return panel;
    }

    [Fact]
    public void Tabs_are_built_for_every_item_and_light_up_only_when_affordable_unfinished_and_not_selected()
    {
        var panel = Panel(out var detail);
        Assert.Equal(2, panel.TabCount);
        Assert.Equal("Level 0", detail.levelText!.text);

        // 120 covers the first item at 100 but not the second at 150. The first tab stays dark
        // because it is selected, yet its buy button is already usable.
        panel.OwnedAmount = 120;
        Assert.False(panel.tabList[0].IsHighlighted); // selected
        Assert.False(panel.tabList[1].IsHighlighted); // 150 is more than 120
        Assert.True(detail.upgradeButton!.interactable);

        panel.OwnedAmount = 200;
        Assert.True(panel.tabList[1].IsHighlighted);
        Assert.True(panel.tabList[1].notificationIcon!.activeSelf);
    }

    [Theory]
    [InlineData(0.05, false)]
    [InlineData(0.0999, false)]
    [InlineData(0.1, true)]
    [InlineData(-0.2, true)]
    public void Balance_changes_under_a_tenth_leave_the_panel_alone(double change, bool refreshed)
    {
        var panel = Panel(out _);
        panel.OwnedAmount = 50;
        // The count is taken after the balance is set to 50, so a refresh caused by that first
        // assignment is not mistaken for one caused by the change. The −0.2 case shows that a drop
        // counts by its size.
        int before = panel.Refreshes;
        panel.OwnedAmount = 50 + change;
        Assert.Equal(refreshed, panel.Refreshes > before);
    }

    [Fact]
    public void A_tapped_tab_is_remembered_and_buying_reports_the_item_and_the_first_upgrade()
    {
        var panel = Panel(out var detail);
        var bought = new List<(int, bool)>();
        // The handler is attached before any tap, so the list holds each purchase in order.
        panel.OnUpgrade += (id, free) => bought.Add((id, free));

        panel.tabList[1].OnTabTap();
        Assert.Equal(1, test.Engine.Preferences.GetInt(UpgradeHandler.lastTabKey));
        panel.tabList[1].OnTabTap(); // the active tab ignores taps
        detail.OnUpgradeButtonTap();
        panel.ChangeUpgradeButton(true, 1);
        Assert.False(detail.upgradeButton!.gameObject.activeSelf);
        Assert.True(detail.upgradeWithAdButton!.interactable);
        detail.OnUpgradeWithAdButtonTap();

        // Both purchases carry id 20 because the second tab is still selected. The flag is false
        // for the normal button and true for the ad button.
        Assert.Equal([(20, false), (20, true)], bought);
        Assert.Equal(1, test.Engine.Preferences.GetInt(UpgradeHandler.TutorialKey));
    }
}
