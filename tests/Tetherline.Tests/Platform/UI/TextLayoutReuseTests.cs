/*
 * Lays out a long coloured text, destroys it, then lays out a short plain one in a box of the same
 * size, watching the UI system's count of spare layouts to prove the reuse.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.UI;

/// <summary>A text torn down gives its layout back, and the next text laid out in it shows only its own words.</summary>
public class TextLayoutReuseTests
{
    [Fact]
    public void A_text_laid_out_in_a_given_back_layout_shows_its_own_words_and_colours()
    {
        using var ui = new UIFixture();
        var before = ui.Element("before", Vector2.Zero, new Vector2(120, 200)).gameObject.AddComponent<Tetherline.Platform.UI.Text>();
        before.text = "<color=#ff0000>a long red line</color> that wraps over several lines of the box";
        before.fontSize = 20;
        Assert.True(before.Layout.LineCount > 1);
        var beforeSize = before.Layout.Size;

        // Immediate destruction returns the layout before the next line counts the spares, with no
        // step between.
        EngineObject.DestroyImmediate(before.gameObject);
        int spare = ui.Test.Engine.UI.SpareLayoutCount;
        Assert.True(spare > 0);

        var after = ui.Element("after", Vector2.Zero, new Vector2(120, 200)).gameObject.AddComponent<Tetherline.Platform.UI.Text>();
        after.text = "hi";
        after.fontSize = 20;
        var layout = after.Layout;
        // One spare fewer shows that the new text took a returned layout; without this the checks
        // below could pass on a fresh one.
        Assert.Equal(spare - 1, ui.Test.Engine.UI.SpareLayoutCount);
        Assert.Equal(1, layout.LineCount);
        var run = Assert.Single(layout.Runs);
        Assert.Equal((0, 2), (run.Start, run.Length));
        // A colour here would be the earlier text's red carried over.
        Assert.Null(run.Color);
        Assert.True(layout.Size.X < beforeSize.X && layout.Size.Y < beforeSize.Y);
    }
}
