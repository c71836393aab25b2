using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Tests.Interface;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>
/// The end screens on a window wider than tall: what the round came to on the left, the buttons beside it on
/// the right, both larger; on a tall window the phone column, given back exactly after a wide spell, live.
/// </summary>
public class EndScreenWideLayoutTests
{
    [Theory]
    [InlineData("gameoverbest", "ScoreCard", "RetryButton")]
    [InlineData("gameoverbest", "ScoreCard", "WatchButton")]
    [InlineData("gameoverbest", "ScoreCard", "KaltoBonusButton")]
    [InlineData("continue", "ScoreCard", "Countdown")]
    [InlineData("race", "Ranking", "Retry")]
    [InlineData("racefailed", "Header", "Retry")]
    public void On_a_wide_window_the_outcome_and_the_buttons_stand_side_by_side_and_on_a_tall_one_in_a_column(string screen, string outcome, string choice)
    {
        using var h = ScreenFitTests.Show(screen);
        foreach (var (w, hgt) in new[] { (960, 540), (1280, 720), (1280, 800), (1920, 1080), (2560, 1080) })
        {
            h.Engine.Screen.SetSize(w, hgt);
            h.Step();
            var left = Area(h, outcome);
            var right = Area(h, choice);
            Assert.True(left.xMax < right.xMin, $"{screen} {w}x{hgt}: {outcome} {left} is not left of {choice} {right}");
            Assert.True(left.yMin < right.yMax && right.yMin < left.yMax, $"{screen} {w}x{hgt}: {outcome} {left} and {choice} {right} are not beside each other");
            // Larger than the phone column scaled to the height draws them.
            Assert.True(RectTransform.Of(Find(h, outcome).gameObject).ZoomFromCanvas() > 1.05f, $"{screen} {w}x{hgt}: {outcome} is not drawn larger");
        }
        // A window nearly square has no room beside the middle: it keeps the phone column, as the start screen does.
        foreach (var (w, hgt) in new[] { (540, 960), (1024, 768) })
        {
            h.Engine.Screen.SetSize(w, hgt);
            h.Step();
            var top = Area(h, outcome);
            var under = Area(h, choice);
            Assert.True(under.yMax <= top.yMin + 1f && under.CentreX > top.xMin && under.CentreX < top.xMax, $"{screen} {w}x{hgt}: {choice} {under} is not under {outcome} {top}");
        }
    }

    /// <summary>The overlap test's own shapes leave out the other common monitors: here the end screens meet them all.</summary>
    [Theory]
    [InlineData("gameoverbest")]
    [InlineData("continue")]
    [InlineData("race")]
    [InlineData("racefailed")]
    public void No_words_lie_over_others_on_any_common_monitor_shape(string screen)
    {
        using var h = ScreenFitTests.Show(screen);
        var faults = new List<string>();
        foreach (var language in new[] { Language.Chinese, Language.English })
        {
            Texts.Current.Switch(language);
            foreach (var (w, hgt) in new[] { (1024, 768), (1280, 720), (1366, 768), (1440, 900), (1920, 1080), (2560, 1080), (3440, 1440) })
            {
                h.Engine.Screen.SetSize(w, hgt);
                h.Step();
                foreach (var fault in OverlapTests.Faults(h, w, hgt)) faults.Add($"{language} {w}x{hgt}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
    }

    [Theory]
    [InlineData("gameoverbest")]
    [InlineData("continue")]
    [InlineData("race")]
    [InlineData("racefailed")]
    public void A_window_turned_wide_and_back_has_every_box_and_word_of_its_tall_layout(string screen)
    {
        using var h = ScreenFitTests.Show(screen);
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        var tall = Layout(h);
        h.Engine.Screen.SetSize(1280, 720);
        h.Step();
        Assert.NotEqual(tall, Layout(h));
        h.Engine.Screen.SetSize(960, 540);
        h.Step();
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        Assert.Equal(tall, Layout(h));
    }

    // Every box of the end screens as built: anchors, pivot, place, size, zoom, word size. The floating cars
    // of the result rows move by themselves, so their pictures' places are left out.
    private static List<string> Layout(GameSceneHarness h)
    {
        var all = new List<RectTransform>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.Where(rt => rt.gameObject.activeInHierarchy && OnEndScreen(rt))
            .Select(rt =>
            {
                bool floats = rt.GetComponentInParent<MenuCarAnimationHandler>() is not null;
                var text = rt.gameObject.GetComponent<Text>();
                return $"{ScreenFitTests.Path(rt)} {rt.anchorMin} {rt.anchorMax} {rt.pivot} {(floats ? "" : rt.anchoredPosition.ToString())} {rt.sizeDelta} {rt.zoom} {text?.fontSize} {text?.resizeTextMaxSize}";
            })
            .ToList();
    }

    private static bool OnEndScreen(RectTransform rt)
    {
        for (var t = rt.transform; t is not null; t = t.parent)
            if (t.gameObject.name is "EndGamePanel" or "ContinuePanel" or "EndRace") return true;
        return false;
    }

    private static RectTransform Find(GameSceneHarness h, string name)
    {
        var all = new List<RectTransform>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.Single(rt => rt.gameObject.name == name && rt.gameObject.activeInHierarchy && OnEndScreen(rt));
    }

    private static readonly Vector3[] Corners = new Vector3[4];

    private static Drawn Area(GameSceneHarness h, string name)
    {
        Find(h, name).GetWorldCorners(Corners);
        return new Drawn(Corners[0].X, Corners[0].Y, Corners[2].X, Corners[2].Y);
    }

    /// <summary>Where a box is drawn, in pixels from the window's bottom-left corner.</summary>
    private readonly record struct Drawn(float xMin, float yMin, float xMax, float yMax)
    {
        public float CentreX => (xMin + xMax) / 2f;
        public override string ToString() => $"{xMin:F0},{yMin:F0}..{xMax:F0},{yMax:F0}";
    }
}
