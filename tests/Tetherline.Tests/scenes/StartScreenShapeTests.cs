/*
 * Builds the real start screen at a given window size and consent answer, then reads positions
 * from its interface tree by object name. Size and consent are either stored before the scene
 * loads or changed while it runs, and a frame or two is stepped before reading so the layout can
 * follow. Expected offsets are in interface units, with downward shifts negative. The last test
 * follows the title's floating over time instead of the window's shape.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Scenes;

/// <summary>Where the start screen's top row, consent banner and content block sit for the window's shape and the consent answer.</summary>
public class StartScreenShapeTests
{
    /// <summary>
    /// Walks the tree depth first and returns the first match, so with a repeated name the earlier
    /// one wins. Inactive objects are found too, which lets a test look up the banner strip while
    /// it is hidden.
    /// </summary>
    private static Transform Find(Transform root, string name)
    {
        if (root.name == name) return root;
        for (int i = 0; i < root.childCount; i++)
            if (FindOrNull(root.GetChild(i), name) is { } t) return t;
        throw new InvalidOperationException("no " + name);
    }

    /// <summary>
    /// Returns null for a branch without the name, so the search can go on to the next sibling;
    /// only the outer call throws.
    /// </summary>
    private static Transform? FindOrNull(Transform root, string name)
    {
        if (root.name == name) return root;
        for (int i = 0; i < root.childCount; i++)
            if (FindOrNull(root.GetChild(i), name) is { } t) return t;
        return null;
    }

    private static Transform StartScreen(GameSceneHarness game) => game.StartMenu.transform;

    [Theory]
    // width, height, consent given, how far the top row sits below its place, the banner shown
    [InlineData(540, 960, true, 0f, false)]
    [InlineData(540, 1170, true, 50f, false)]
    [InlineData(1000, 2000, true, 0f, false)]
    [InlineData(1000, 2001, true, 50f, false)]
    [InlineData(960, 540, true, 0f, false)]
    [InlineData(540, 960, false, 75f, true)]
    [InlineData(540, 1170, false, 125f, true)]
    public void The_top_row_clears_a_notch_on_tall_windows_and_the_banner_while_consent_is_not_full(int w, int h, bool consent, float drop, bool bannerShown)
    {
        // Runs after the harness has stored both consents as 1 and before any scene loads, so
        // setting one of them to 0 is enough to make consent incomplete.
        using var game = new GameSceneHarness(beforeLoad: e =>
        {
            e.Screen.SetSize(w, h);
            if (!consent) e.Preferences.SetInt("AnalyticsConsent", 0);
        });
        game.Step(2);
        var row = RectTransform.Of(Find(StartScreen(game), "TopRow").gameObject);
        Assert.Equal(-drop, row.anchoredPosition.Y, 3);
        var strip = Find(StartScreen(game), "Strip");
        // The notch counts only when height is more than twice the width: 2000 by 1000 is exactly
        // 2 and gives 0, 2001 by 1000 gives 50. With the banner's 75 on top, a 540 by 1170 window
        // without full consent drops the row by 125.
        Assert.Equal(bannerShown, strip.gameObject.activeInHierarchy);
        // The banner itself clears the notch, and the row starts where the banner ends.
        float notch = h / (float)w > 2f ? 50f : 0f;
        if (bannerShown) Assert.Equal(-notch, RectTransform.Of(strip.gameObject).anchoredPosition.Y, 3);
    }

    [Fact]
    public void Accepting_in_the_consent_window_hides_the_banner_and_brings_the_row_back_up()
    {
        // Only the adverts answer is withdrawn; the analytics one stays at 1, and that alone
        // brings up the banner.
        using var game = new GameSceneHarness(beforeLoad: e => e.Preferences.SetInt("AdsConsent", 0));
        game.Step(2);
        var row = RectTransform.Of(Find(StartScreen(game), "TopRow").gameObject);
        Assert.Equal(-75f, row.anchoredPosition.Y, 3);

        ConsentSdk.ShowConsentWindow();
        game.Step();
        ConsentSdk.Answer(true);
        game.Step();
        Assert.Equal(0f, row.anchoredPosition.Y, 3);
        Assert.False(Find(StartScreen(game), "Strip").gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_window_turning_tall_moves_the_row_down_and_back()
    {
        using var game = new GameSceneHarness();
        var row = RectTransform.Of(Find(StartScreen(game), "TopRow").gameObject);
        Assert.Equal(0f, row.anchoredPosition.Y, 3);
        // Resizes the running scene, without a reload: one frame must be enough for the row to
        // move, each way.
        game.Engine.Screen.SetSize(540, 1170);
        game.Step();
        Assert.Equal(-50f, row.anchoredPosition.Y, 3);
        game.Engine.Screen.SetSize(540, 960);
        game.Step();
        Assert.Equal(0f, row.anchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(540, 1170, 420f)]
    [InlineData(960, 540, 0f)]
    public void The_start_screens_content_keeps_the_portrait_height_centred(int w, int h, float outside)
    {
        using var game = new GameSceneHarness(beforeLoad: e => e.Screen.SetSize(w, h));
        game.Step();
        var content = RectTransform.Of(Find(StartScreen(game), "Content").gameObject);
        // The height outside the content is split evenly. At 540 by 1170 the window is 210 pixels
        // taller than 960, which is 420 units here, so the bottom edge moves up 210 and the top
        // edge down 210.
        Assert.Equal(outside / 2f, content.offsetMin.Y, 2);
        Assert.Equal(-outside / 2f, content.offsetMax.Y, 2);
    }

    [Fact]
    public void The_title_floats_down_and_back_up_over_three_seconds_each_way()
    {
        using var game = new GameSceneHarness();
        var logo = Find(StartScreen(game), "TitlePlate").GetComponent<Logo>()!;
        var plate = RectTransform.Of(logo.gameObject);
        // The plate hangs below its resting place by the current bob, so adding the bob back gives
        // the rest position even though the title has already floated for a few frames during
        // setup.
        float rest = plate.anchoredPosition.Y + logo.Bob;
        game.Step(180);
        // 180 frames are three seconds, one way down. The half unit of slack allows for the frames
        // already run before the count starts.
        Assert.InRange(logo.Bob, Logo.BobDistance - 0.5f, Logo.BobDistance);
        Assert.Equal(rest - logo.Bob, plate.anchoredPosition.Y, 2);
        game.Step(180);
        Assert.True(logo.Bob < 2f, $"back up: {logo.Bob}");
        Assert.Equal(rest - logo.Bob, plate.anchoredPosition.Y, 2);
    }
}
