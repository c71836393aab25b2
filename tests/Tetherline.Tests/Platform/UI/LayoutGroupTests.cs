/*
 * Checks where the layout groups put their children and how large they report or make themselves.
 * Each test builds a panel with children in a UIFixture, lets the layout run through a frame step
 * or a forced rebuild, and reads the resulting rectangles. Positions are compared as offsets from
 * the panel's top-left corner with y growing downwards, so expected values read like padding and
 * spacing.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Text;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Corner 1 is the top-left one. The result is measured from the screen centre at (270, 480)
    /// with y flipped; subtracting two results cancels that centre and leaves a plain offset.
    /// </summary>
    private static Vector2 TopLeft(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2(corners[1].X - 270, 480 - corners[1].Y);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 20f)]
    [InlineData(TextAnchor.UpperCenter, 70f, 20f)]
    [InlineData(TextAnchor.MiddleRight, 130f, 97.5f)]
    public void A_column_stacks_children_with_spacing_and_aligns_the_block(TextAnchor align, float x, float y)
    {
        using var ui = new UIFixture();
        var panel = ui.Element("panel", new Vector2(-170, 130), new Vector2(200, 300));
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 20);
        group.spacing = 5;
        group.childAlignment = align;
        var a = ui.Element("a", Vector2.Zero, new Vector2(60, 50), panel);
        var b = ui.Element("b", Vector2.Zero, new Vector2(60, 50), panel);
        ui.Test.Step();
        var origin = TopLeft(panel);
        // For MiddleRight, x is 200 - 10 - 60 = 130. The block is 50 + 5 + 50 = 105 high in an
        // inner height of 260, so y is 20 + 155 / 2 = 97.5.
        Assert.Equal(new Vector2(x, y), TopLeft(a) - origin);
        Assert.Equal(new Vector2(x, y + 55), TopLeft(b) - origin);
        // Padding plus content: 20 + 60 wide and 40 + 105 high, whatever the size of the panel.
        Assert.Equal(new Vector2(80, 145), group.PreferredSize());
    }

    [Fact]
    public void Controlled_and_expanded_rows_share_the_spare_width()
    {
        using var ui = new UIFixture();
        var panel = ui.Element("panel", Vector2.Zero, new Vector2(300, 100));
        var group = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = true;
        group.spacing = 10;
        var a = ui.Element("a", Vector2.Zero, new Vector2(40, 10), panel);
        var b = ui.Element("b", Vector2.Zero, new Vector2(60, 10), panel);
        // The preferred width of 100 takes the place of b's own 60, while a, which gets no such
        // element here, counts with its 40.
        b.gameObject.AddComponent<LayoutElement>().preferredWidth = 100;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // 300 − 10 spacing − (40 + 100) = 150 spare, 75 each.
        Assert.Equal(new Vector2(115, 100), a.rect.size);
        Assert.Equal(new Vector2(175, 100), b.rect.size);
        // The width of a, 115, plus the spacing of 10.
        Assert.Equal(125f, TopLeft(b).X - TopLeft(a).X);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_fitter_grows_the_content_to_them()
    {
        using var ui = new UIFixture();
        // Padding leaves 210 of the 230 width, which holds exactly two columns of 100 with a gap
        // of 10. Five cells therefore need three rows. The height starts at 0 and has to come from
        // the fitter.
        var content = ui.Element("content", Vector2.Zero, new Vector2(230, 0));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(10, 10, 10, 10);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(ui.Element("c" + i, Vector2.Zero, Vector2.One, content));
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(3 * 50 + 2 * 10 + 20, content.rect.height);
        var origin = TopLeft(content);
        Assert.Equal(new Vector2(10, 10), TopLeft(cells[0]) - origin);
        Assert.Equal(new Vector2(120, 10), TopLeft(cells[1]) - origin);
        // The fifth cell opens the third row: 10 + 2 × (50 + 10) = 130 down.
        Assert.Equal(new Vector2(10, 130), TopLeft(cells[4]) - origin);
        // An inactive cell gives up its place, so the third cell moves into the second slot and
        // the four left need only two rows.
        cells[1].gameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(2 * 50 + 10 + 20, content.rect.height);
        // The content's corner is read afresh because its height has just changed.
        Assert.Equal(new Vector2(120, 10), TopLeft(cells[2]) - TopLeft(content));
    }
}
