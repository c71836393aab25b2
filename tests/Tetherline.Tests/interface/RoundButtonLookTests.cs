using Microsoft.Xna.Framework;
using Orvane.UIGradient;
using Tetherline.Interface;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Interface;

/// <summary>Round buttons are one white button whose scheme's colours a gradient gives, with the gloss laid over.</summary>
public class RoundButtonLookTests
{
    [Fact]
    public void Each_round_look_is_a_gradient_from_its_top_colour_to_its_bottom_one_under_a_gloss()
    {
        using var t = new TestEngine();
        var canvas = new GameObject("Canvas");
        Ui.ScreenCanvas(canvas);
        foreach (var look in RoundButtonLook.All)
        {
            var rt = Ui.Box(canvas.transform, look.Name, Ui.Center, Vector2.Zero, new Vector2(150f));
            var button = Ui.Button(rt, look.Name, () => { });
            var g = button.GetComponent<UIGradient>()!;
            var r = rt.rect;
            Assert.Equal(look.Top, g.ModifyVertexColor(0, new Vector2(0f, r.yMax), r, Color.White));
            Assert.Equal(look.Bottom, g.ModifyVertexColor(0, new Vector2(0f, r.yMin), r, Color.White));
            // The gloss is the first thing over the face, so icons and words lie above it.
            Assert.Equal("Gloss", rt.transform.GetChild(0).name);
            Assert.Null(rt.transform.GetChild(0).GetComponent<UIGradient>());
        }
    }

    [Fact]
    public void Other_sprites_are_drawn_as_they_are()
    {
        using var t = new TestEngine();
        var rt = RectTransform.Of(new GameObject("Pill"));
        Ui.Button(rt, "ui/button_green", () => { });
        Assert.Null(rt.GetComponent<UIGradient>());
        Assert.Null(rt.transform.Find("Gloss"));
    }
}
