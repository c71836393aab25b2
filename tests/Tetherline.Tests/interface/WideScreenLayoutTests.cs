using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;
using Xunit;

namespace Tetherline.Tests.Interface;

/// <summary>
/// Elements with a wide-screen layout take it when the window turns wider than tall and give it back,
/// exactly, when it turns tall again: a tall window looks as if it had never been wide.
/// </summary>
public class WideScreenLayoutTests
{
    [Theory]
    [InlineData("consent", "Body")]
    [InlineData("missions", "Text")]
    [InlineData("dailyroad", "Date")]
    public void A_window_turned_wide_and_back_keeps_its_tall_layout(string screen, string labelName)
    {
        using var h = ScreenFitTests.Show(screen);
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        var before = Labels(h, labelName);
        Assert.NotEmpty(before);

        h.Engine.Screen.SetSize(960, 540);
        h.Step();
        var wide = Labels(h, labelName);
        Assert.NotEqual(before, wide);

        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        Assert.Equal(before, Labels(h, labelName));
    }

    // Each label's box and word size, and its window's, in the order the scene holds them.
    private static List<(float, float, int, int, float)> Labels(GameSceneHarness h, string name)
    {
        var all = new List<Text>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.Where(t => t.gameObject.name == name && t.gameObject.activeInHierarchy)
            .Select(t => (t.rectTransform.sizeDelta.X, t.rectTransform.sizeDelta.Y, t.fontSize, t.resizeTextMaxSize,
                RectTransform.Of(t.transform.parent!.gameObject).sizeDelta.X))
            .ToList();
    }
}
