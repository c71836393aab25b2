/*
 * Checks how direction, tab, submit and cancel keys move and use the selection among buttons.
 * Every test starts from the layout built by Plus, usually selects a button, sends keys through
 * Press and looks at the selected object or at event counts. Positions are offsets from the canvas
 * centre with y upwards. Some buttons sit slightly off their axis, so a search that wants exact
 * alignment would fail.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class NavigationTests
{
    // A plus of buttons round a centre one, plus a far one off to the upper right.
    private static (UIFixture ui, Dictionary<string, Button> buttons) Plus()
    {
        var ui = new UIFixture();
        // The buttons are created in a different order from the one in which they read, so walking
        // in creation order would not pass the tests for reading order.
        var buttons = new Dictionary<string, Button>
        {
            ["centre"] = ui.ButtonAt("centre", Vector2.Zero, new Vector2(80, 40)),
            ["up"] = ui.ButtonAt("up", new Vector2(10, 120), new Vector2(80, 40)),
            ["down"] = ui.ButtonAt("down", new Vector2(0, -120), new Vector2(80, 40)),
            ["left"] = ui.ButtonAt("left", new Vector2(-150, 0), new Vector2(80, 40)),
            ["right"] = ui.ButtonAt("right", new Vector2(150, 10), new Vector2(80, 40)),
            ["far"] = ui.ButtonAt("far", new Vector2(240, 300), new Vector2(80, 40)),
        };
        return (ui, buttons);
    }

    /// <summary>
    /// The key is only queued here; the frame that follows acts on it.
    /// </summary>
    private static void Press(UIFixture ui, NavigationKeys keys)
    {
        ui.Engine.Input.Navigation.Press(keys);
        ui.Test.Step();
    }

    [Theory]
    [InlineData(NavigationKeys.Up, "up")]
    [InlineData(NavigationKeys.Down, "down")]
    [InlineData(NavigationKeys.Left, "left")]
    [InlineData(NavigationKeys.Right, "right")]
    public void A_direction_selects_the_nearest_button_that_way(NavigationKeys key, string expected)
    {
        var (ui, b) = Plus();
        // The fixture comes out of a tuple, so it needs a using variable of its own to be disposed
        // at the end of the test.
        using var _ = ui;
        b["centre"].Select();
        // The far button also lies up and to the right of the centre, so for Up and Right it must
        // lose to the closer one.
        Press(ui, key);
        Assert.Same(b[expected].gameObject, ui.UI.currentSelectedGameObject);
    }

    [Fact]
    public void With_nothing_that_way_the_selection_stays()
    {
        var (ui, b) = Plus();
        using var _ = ui;
        // No other button lies further left than this one, and the selection must not wrap round.
        b["left"].Select();
        Press(ui, NavigationKeys.Left);
        Assert.Same(b["left"].gameObject, ui.UI.currentSelectedGameObject);
    }

    [Fact]
    public void Navigation_starts_at_the_first_button_in_reading_order_and_skips_unreachable_ones()
    {
        var (ui, b) = Plus();
        using var _ = ui;
        b["far"].interactable = false;
        // Nothing is selected yet, so Down picks a starting button rather than moving. The far one
        // is the highest but cannot be used, which leaves "up".
        Press(ui, NavigationKeys.Down);
        Assert.Same(b["up"].gameObject, ui.UI.currentSelectedGameObject);
        // A cover over the centre button hides it from navigation.
        ui.ImageAt("cover", Vector2.Zero, new Vector2(100, 60));
        b["down"].Select();
        // The centre button would be the nearest; being covered, it is passed over for the one
        // beyond it.
        Press(ui, NavigationKeys.Up);
        Assert.Same(b["up"].gameObject, ui.UI.currentSelectedGameObject);
    }

    [Fact]
    public void Submit_clicks_the_selection_and_cancel_raises_back()
    {
        var (ui, b) = Plus();
        using var _ = ui;
        int clicks = 0, backs = 0;
        b["right"].onClick.AddListener(() => clicks++);
        ui.UI.CancelPressed += () => backs++;
        b["right"].Select();
        Press(ui, NavigationKeys.Submit);
        Press(ui, NavigationKeys.Cancel);
        // The button stays selected but can no longer be used, so the second submit must not add
        // to the count.
        b["right"].interactable = false;
        Press(ui, NavigationKeys.Submit);
        Assert.Equal(1, clicks);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Next_and_previous_walk_in_reading_order()
    {
        var (ui, b) = Plus();
        using var _ = ui;
        // The full reading order is far, up, right, left, centre, down: higher rows first, then
        // left to right within a row.
        b["left"].Select();
        Press(ui, NavigationKeys.Next);
        Assert.Same(b["centre"].gameObject, ui.UI.currentSelectedGameObject);
        // "right" sits 10 higher than its row, so it reads before "left"; "down" comes next.
        Press(ui, NavigationKeys.Next);
        Assert.Same(b["down"].gameObject, ui.UI.currentSelectedGameObject);
        Press(ui, NavigationKeys.Previous);
        Assert.Same(b["centre"].gameObject, ui.UI.currentSelectedGameObject);
    }
}
