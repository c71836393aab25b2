/*
 * Follows the review and social page addresses from settings and remote config to the buttons and
 * prompts that depend on them. The first test reads GameLinks directly after writing a remote
 * config; the others change the loaded settings inside a game scene and look at what the screens
 * show. LinkOpener's launcher is swapped out where a button is pressed, so the address is caught
 * and no browser starts.
 */
using Tetherline.Interface;
using System.Diagnostics;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.App;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Tetherline.Tests.Services;

namespace Tetherline.Tests.Rewards;

public class GameLinksTests
{
    /// <summary>
    /// The first value is raw JSON text, or null for no remote config at all. The word "settings"
    /// marks rows where the address from the settings must stay: plain http, an address with a
    /// space and a number are all passed over, while an empty text is taken as no page.
    /// </summary>
    [Theory]
    [InlineData(null, "settings")]
    [InlineData("\"https://example.org/page\"", "https://example.org/page")]
    [InlineData("\"\"", "")]
    [InlineData("\"http://example.org/page\"", "settings")]
    [InlineData("\"https://example.org/a b\"", "settings")]
    [InlineData("42", "settings")]
    public void Remote_config_may_replace_a_page_with_another_https_page_or_none(string? remote, string expected)
    {
        using var e = new DataFolderEngine();
        GameContent.Load(e.Engine, GameData.DefaultFolder, null);
        // With two dollar signs, single braces are JSON and doubled ones insert a value. Both keys
        // get the same value, so one row tests both links.
        if (remote is not null) e.WriteRemoteConfig($$"""{ "{{GameLinks.ReviewKey}}": {{remote}}, "{{GameLinks.SocialKey}}": {{remote}} }""");
        var settings = GameContent.Current.Settings;
        Assert.Equal(expected == "settings" ? settings.ReviewLink : expected, GameLinks.Review);
        Assert.Equal(expected == "settings" ? settings.InstagramLink : expected, GameLinks.Social);
    }

    [Theory]
    [InlineData("https://example.org/follow", true)]
    [InlineData("", false)]
    public void Only_an_empty_social_page_hides_its_button_and_an_opened_page_is_announced(string link, bool shown)
    {
        using var h = new GameSceneHarness();
        h.Game.GameSettings.InstagramLink = link;
        // Going home loads the menu again, now with the changed link; the buttons already on
        // screen were made with the old one.
        GameManager.GoHome();
        h.Step(2);
        var opened = new List<ProcessStartInfo>();
        using var _ = LinkOpener.UseLauncher(start => { opened.Add(start); return true; });

        var right = h.StartMenu.menuButton!.rightButtons;
        Assert.Equal(shown, right.Exists(b => b.name == "InstagramButton"));

        // The social car's tile in the market: the follow button, or a line saying there is none here.
        h.StartMenu.menuButton.leftButtons[0].GetComponent<Button>()!.onClick.Invoke();
        h.Step(2);
        // The market was opened last, so it is at the end of the list of active popups.
        var market = (PopupMarket)PopupManager.Instance!.activePopups[^1];
        var social = market.marketHandler!.marketButtons.Find(t => t.itemDetail!.UnlockType == CarUnlockType.LikeSocial)!;
        Assert.Equal(shown, social.instagramButton!.activeSelf);
        Assert.Equal(!shown, social.followUnavailable!.activeSelf);
        market.Close(0f);
        h.Step();
        // The row without a link ends here, as it has no button to press.
        if (!shown) return;
        right.Find(b => b.name == "InstagramButton")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(new[] { link }, Assert.Single(opened).ArgumentList);
        var notice = h.Engine.Scenes.FindObjectOfType<LinkNotice>()!;
        Assert.True(notice.IsShown);
        Assert.Equal(Texts.Get(LinkNotice.OpenedText), notice.label!.text);
        // The notice goes away by itself; 180 frames are enough for that.
        h.Step(60 * 3);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void Without_a_review_page_there_is_no_review_prompt()
    {
        using var h = new GameSceneHarness();
        h.Game.GameSettings.ReviewLink = "";
        ReviewManager.WaitCount = 10;
        // Both signs are checked: no popup is returned, and none is left active.
        Assert.Null(ReviewManager.ShowIfRunLongEnough(h.Game.rateUsPopupTemplate));
        Assert.Equal(0, PopupManager.Instance!.ActivePopupCount);
    }
}
