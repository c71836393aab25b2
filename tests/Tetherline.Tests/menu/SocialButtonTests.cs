/*
 * Runs the start menu inside a full game scene to check which buttons it carries and what the
 * social button does. The click test first swaps in a launcher that records each request, then
 * reads both the recorded start info and the unlock state of the cars.
 */
using System.Diagnostics;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Menu;

public class SocialButtonTests
{
    [Fact]
    public void The_start_menu_shows_only_buttons_whose_screens_exist()
    {
        using var h = new GameSceneHarness();
        var menu = h.StartMenu.menuButton!;
        Assert.Equal("MarketButton", Assert.Single(menu.leftButtons).name);
        Assert.NotNull(menu.popupMarketTemplate);
        Assert.Collection(menu.rightButtons,
            missions => Assert.Equal("MissionsButton", missions.name),
            social => Assert.Equal("InstagramButton", social.name),
            daily => Assert.Equal("DailyRoadButton", daily.name),
            statistics => Assert.Equal("StatisticsButton", statistics.name));
    }

    [Fact]
    public void The_social_button_opens_the_configured_page_as_one_argument_and_unlocks_the_first_social_car()
    {
        using var h = new GameSceneHarness();
        var opened = new List<ProcessStartInfo>();
        using var _ = LinkOpener.UseLauncher(start => { opened.Add(start); return true; });
        var cars = h.Data.carDetails!;
        var social = new List<CarSetup>();
        for (int i = 0; i < cars.Count; i++) if (cars[i].UnlockType == CarUnlockType.LikeSocial) social.Add(cars[i]);
        // Two locked cars are needed to tell unlocking the first apart from unlocking the whole
        // group.
        Assert.True(social.Count >= 2);
        Assert.All(social, c => Assert.False(c.IsUnlocked));

        var button = h.StartMenu.menuButton!.rightButtons.Find(b => b.name == "InstagramButton")!.GetComponent<Button>()!;
        button.onClick.Invoke();

        var start = Assert.Single(opened);
        Assert.False(start.UseShellExecute);
        // Comparing with a one-element array proves the link travels whole as a single argument,
        // neither split nor joined with others.
        Assert.Equal(new[] { h.Game.GameSettings.InstagramLink }, start.ArgumentList);
        Assert.True(social[0].IsUnlocked);
        Assert.False(social[1].IsUnlocked);
    }
}
