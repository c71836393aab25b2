using Microsoft.Xna.Framework;
using Tetherline.Interface;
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
    [InlineData("sponsor", "CarName")]
    [InlineData("pause", "Label")]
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

    // Popups' windows are zoomed to the height of a wide window (as far as its width allows too), live, and
    // back to their built size on a tall one. Consent: 1400 x 1180 units on a wide window.
    [Theory]
    [InlineData(960, 540, 1.497f)]     // the height decides: 0.92 * 1920 / 1180
    [InlineData(1000, 900, 1.402f)]    // a barely wide window: its 2133-unit width decides
    [InlineData(2560, 1080, 1.497f)]
    public void A_popup_window_is_sized_to_a_wide_windows_height_and_given_back_on_a_tall_one(int w, int hgt, float zoom)
    {
        using var h = ScreenFitTests.Show("consent");
        var window = h.Engine.Scenes.FindObjectOfType<ConsentWindow>()!.window!.transform.Find("Window")!.GetComponent<RectTransform>()!;
        h.Engine.Screen.SetSize(540, 960);
        h.Step();
        Assert.Equal(1f, window.zoom);
        h.Engine.Screen.SetSize(w, hgt);
        h.Step();
        Assert.Equal(zoom, window.zoom, 3);
        h.Engine.Screen.SetSize(720, 1280);
        h.Step();
        Assert.Equal(1f, window.zoom);
    }

    [Fact]
    public void A_box_placed_and_zoomed_for_wide_windows_takes_its_place_there_and_gives_it_back()
    {
        using var ui = new Tetherline.Tests.Platform.UI.UIFixture();
        var box = ui.Element("box", new Vector2(10, 20), new Vector2(100, 50));
        box.pivot = new Vector2(0.5f, 1f);
        WideScreenLayout.Of(box).Place(new Vector2(0f, 0.5f), new Vector2(300, 0), pivot: new Vector2(0f, 0.5f)).Zoom(1.25f).Size(new Vector2(120, 60));
        var tall = (box.anchorMin, box.anchorMax, box.pivot, box.anchoredPosition, box.sizeDelta, box.zoom);

        ui.Engine.Screen.SetSize(960, 540);
        ui.Test.Step();
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(120, 60), 1.25f),
            (box.anchorMin, box.anchorMax, box.pivot, box.anchoredPosition, box.sizeDelta, box.zoom));

        ui.Engine.Screen.SetSize(540, 960);
        ui.Test.Step();
        Assert.Equal(tall, (box.anchorMin, box.anchorMax, box.pivot, box.anchoredPosition, box.sizeDelta, box.zoom));
    }

    [Theory]
    [InlineData(900, 860, 1.5f)]      // a short prompt: no more than the most
    [InlineData(940, 1210, 1.46f)]
    [InlineData(1000, 1900, 1f)]      // already taller than its share: never smaller than built
    [InlineData(2000, 800, 1.09f)]    // wide panel on a 2370-unit canvas: its width decides
    public void A_panel_zoom_fits_its_share_of_the_canvas(float w, float hgt, float zoom) =>
        Assert.Equal(zoom, WideScreenLayout.FitZoom(new Vector2(w, hgt), new Vector2(2370, 1920), WideScreenLayout.PanelShare, WideScreenLayout.MostPanelZoom), 2);

    // Each label's box, place, zoom and word size, and its window's, in the order the scene holds them.
    private static List<(float, float, int, int, float, Vector2, float)> Labels(GameSceneHarness h, string name)
    {
        var all = new List<Text>();
        h.Engine.Scenes.FindObjectsOfType(all);
        return all.Where(t => t.gameObject.name == name && t.gameObject.activeInHierarchy)
            .Select(t => (t.rectTransform.sizeDelta.X, t.rectTransform.sizeDelta.Y, t.fontSize, t.resizeTextMaxSize,
                RectTransform.Of(t.transform.parent!.gameObject).sizeDelta.X, Spot(t.rectTransform).anchoredPosition, t.rectTransform.ZoomFromCanvas()))
            .ToList();
    }

    // The box a wide window moves: the label's own, or the spot holding it.
    private static RectTransform Spot(RectTransform box) =>
        box.transform.parent is { } p && p.gameObject.name.EndsWith("Spot", StringComparison.Ordinal) ? RectTransform.Of(p.gameObject) : box;
}
