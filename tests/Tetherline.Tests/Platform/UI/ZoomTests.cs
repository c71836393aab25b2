using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

/// <summary>
/// A zoomed rectangle is drawn larger about its pivot, as a scale would, and presses find it where it is
/// drawn; words inside are laid out at the larger size (crisp), where a scale only magnifies them.
/// </summary>
public class ZoomTests
{
    // Canvas units are pixels on the fixture's screen.
    [Fact]
    public void A_zoom_places_sizes_and_hits_as_drawn_and_lays_words_out_larger()
    {
        using var ui = new UIFixture();
        var panel = ui.Element("panel", new Vector2(50, 0), new Vector2(200, 100));
        var button = ui.ButtonAt("button", new Vector2(60, 0), new Vector2(40, 40), panel);
        int pressed = 0;
        button.onClick.AddListener(() => pressed++);
        var label = ui.Element("label", Vector2.Zero, new Vector2(180, 60), panel).gameObject.AddComponent<Tetherline.Platform.UI.Text>();
        label.text = "Zoom";
        label.fontSize = 20;
        int unzoomed = label.Layout.Runs[0].PixelSize;

        panel.zoom = 2f;
        ui.Test.Step();
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        // 400 x 200 about the pivot, which stays at (50, 0) from the centre.
        Assert.Equal(UIFixture.Screen(-150, -100), new Vector2(corners[0].X, corners[0].Y));
        Assert.Equal(UIFixture.Screen(250, 100), new Vector2(corners[2].X, corners[2].Y));
        Assert.Equal(2 * unzoomed, label.Layout.Runs[0].PixelSize);
        Assert.Equal(2f, label.rectTransform.ZoomFromCanvas());

        // The button is drawn at 50 + 2 * 60 = 170 from the centre, 80 wide: a press at 195 lands on it.
        ui.Tap(UIFixture.Screen(195, 0));
        Assert.Equal(1, pressed);

        // A scale magnifies the same layout instead.
        panel.zoom = 1f;
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        ui.Test.Step();
        Assert.Equal(unzoomed, label.Layout.Runs[0].PixelSize);
    }
}
