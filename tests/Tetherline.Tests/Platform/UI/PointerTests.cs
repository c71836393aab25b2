/*
 * Checks which element a touch or the mouse reaches, and which pointer, click and hover events
 * follow. Tests place elements with UIFixture, feed contacts or a mouse position to the input
 * system and run a frame before looking. Most use the screen centre, so what counts is the state,
 * order and clipping of the elements there. Repeated Down calls move a finger that is already
 * held, which is how drags are made.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class PointerTests
{
    private static readonly Vector2 Centre = UIFixture.Screen(0, 0);

    /// <summary>
    /// The finger is left down on return, since the question is asked about a touch in progress.
    /// </summary>
    private static bool OverAfterPress(UIFixture ui, int finger = 1)
    {
        ui.Engine.Input.SetContact(finger, true, Centre);
        ui.Test.Step();
        return ui.UI.IsPointerOverGameObject(finger);
    }

    [Fact]
    public void A_touch_on_a_raycast_target_is_over_the_interface()
    {
        using var ui = new UIFixture();
        ui.ImageAt("panel", Vector2.Zero, new Vector2(100, 100));
        Assert.True(OverAfterPress(ui));
        // Finger 2 never touched the screen, so it is over nothing even while finger 1 is.
        Assert.False(ui.UI.IsPointerOverGameObject(2));
    }

    /// <summary>
    /// Each string must match a case in the switch of the test below. One without a case would
    /// leave the panel as it was, able to be hit, and the test would fail.
    /// </summary>
    public static TheoryData<string> Misses => new() { "not a raycast target", "group lets rays through", "inactive", "graphic disabled", "outside", "clipped away" };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Touches_pass_through_what_cannot_be_hit(string reason)
    {
        using var ui = new UIFixture();
        var parent = ui.Element("parent", Vector2.Zero, new Vector2(300, 300));
        var image = ui.ImageAt("panel", Vector2.Zero, new Vector2(100, 100), parent);
        switch (reason)
        {
            case "not a raycast target": image.raycastTarget = false; break;
            case "group lets rays through": parent.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "inactive": parent.gameObject.SetActive(false); break;
            case "graphic disabled": image.enabled = false; break;
            // The panel is 100 wide, so after the move it spans 150 to 250 and the centre lies
            // outside it.
            case "outside": image.rectTransform.anchoredPosition = new Vector2(200, 0); break;
            case "clipped away":
                // The parent shrinks to a strip from 90 to 110 and the image is moved back by 100.
                // The image is still under the finger, but the mask cuts away all of it there.
                parent.sizeDelta = new Vector2(20, 20);
                parent.anchoredPosition = new Vector2(100, 0);
                image.rectTransform.anchoredPosition = new Vector2(-100, 0);
                parent.gameObject.AddComponent<RectMask2D>();
                break;
        }
        Assert.False(OverAfterPress(ui));
    }

    [Fact]
    public void A_group_that_blocks_again_below_one_that_does_not_is_hit()
    {
        using var ui = new UIFixture();
        var parent = ui.Element("parent", Vector2.Zero, new Vector2(300, 300));
        parent.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var image = ui.ImageAt("panel", Vector2.Zero, new Vector2(100, 100), parent);
        var own = image.gameObject.AddComponent<CanvasGroup>();
        // The parent's refusal would otherwise reach down to the image. Ignoring parent groups
        // leaves just the image's own group to decide, and that one still blocks.
        own.ignoreParentGroups = true;
        Assert.True(OverAfterPress(ui));
    }

    [Fact]
    public void The_one_button_touch_never_lands_on_the_interface()
    {
        using var ui = new UIFixture();
        // The button fills the whole 540×960 screen, so the touch cannot miss it by position.
        var button = ui.ButtonAt("b", Vector2.Zero, new Vector2(540, 960));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, Centre);
        ui.Test.Step();
        Assert.False(ui.UI.IsPointerOverGameObject(InputSystem.OneButtonFinger));
        ui.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, Centre);
        ui.Test.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_topmost_element_takes_the_press()
    {
        using var ui = new UIFixture();
        var log = new List<string>();
        var back = ui.ButtonAt("back", Vector2.Zero, new Vector2(200, 200));
        var front = ui.ButtonAt("front", Vector2.Zero, new Vector2(100, 100));
        back.onClick.AddListener(() => log.Add("back"));
        front.onClick.AddListener(() => log.Add("front"));
        // The two buttons overlap at the centre; the later sibling is drawn on top and takes this
        // tap.
        ui.Tap(Centre);
        // Now first among its siblings, the front button lies below the back one, which gets the
        // next tap.
        front.transform.SetAsFirstSibling();
        ui.Tap(Centre);
        // The popup canvas has a higher order, so its cover takes the third tap although it is no
        // button. That tap adds nothing to the log.
        var top = ui.AddCanvas("popup", 10);
        var cover = ui.ImageAt("cover", Vector2.Zero, new Vector2(540, 960), top);
        ui.Tap(Centre);
        Assert.Equal(new[] { "front", "back" }, log);
        Assert.Same(cover.gameObject, ui.UI.Raycast(Centre));
    }

    [Theory]
    [InlineData("same button", 1)]
    [InlineData("released elsewhere", 0)]
    [InlineData("pressed elsewhere", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("dragged away and back", 0)]
    public void A_click_needs_down_and_up_on_the_same_button(string how, int expected)
    {
        using var ui = new UIFixture();
        var a = ui.ButtonAt("a", new Vector2(-100, 0), new Vector2(100, 100));
        var b = ui.ButtonAt("b", new Vector2(100, 0), new Vector2(100, 100));
        var scroll = ui.Element("scroll", new Vector2(0, 300), new Vector2(200, 200));
        var inScroll = ui.ButtonAt("c", Vector2.Zero, new Vector2(100, 100), scroll);
        // The button is itself the content of the scroll area, so a drag that begins on it can be
        // taken over for scrolling.
        scroll.gameObject.AddComponent<ScrollRect>().content = inScroll.rectTransform;
        int clicks = 0;
        // Clicks on a and on the scrolled button go into one count, as no case presses both.
        a.onClick.AddListener(() => clicks++);
        inScroll.onClick.AddListener(() => clicks++);
        var onA = UIFixture.Screen(-100, 0);
        var onB = UIFixture.Screen(100, 0);
        switch (how)
        {
            case "same button": ui.Down(onA); ui.Up(onA); break;
            case "released elsewhere": ui.Down(onA); ui.Up(onB); break;
            case "pressed elsewhere": ui.Down(onB); ui.Up(onA); break;
            case "not interactable": a.interactable = false; ui.Tap(onA); break;
            case "group not interactable": a.gameObject.AddComponent<CanvasGroup>().interactable = false; ui.Tap(onA); break;
            case "dragged away and back":
                var onC = UIFixture.Screen(0, 300);
                // A move of 40 pixels is enough to turn the press into a drag. Coming back to the
                // start does not undo that, so the release is no click.
                ui.Down(onC); ui.Down(onC + new Vector2(0, 40)); ui.Down(onC); ui.Up(onC);
                break;
        }
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Pointer_down_and_up_events_pair_on_the_pressed_button()
    {
        using var ui = new UIFixture();
        var a = ui.ButtonAt("a", Vector2.Zero, new Vector2(100, 100));
        var log = new List<string>();
        // The log keeps IsPressed as seen inside each event: already true during down, and already
        // false during up.
        a.onPointerDown.AddListener(() => log.Add("down:" + a.IsPressed));
        a.onPointerUp.AddListener(() => log.Add("up:" + a.IsPressed));
        a.onClick.AddListener(() => log.Add("click"));
        ui.Down(Centre);
        // Released 300 pixels away, the pressed button still gets its up event but no click. The
        // tap that follows shows that up comes before the click.
        ui.Up(Centre + new Vector2(300, 0));
        ui.Tap(Centre);
        Assert.Equal(new[] { "down:True", "up:False", "down:True", "up:False", "click" }, log);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_frame_goes_on()
    {
        using var ui = new UIFixture();
        var a = ui.ButtonAt("a", Vector2.Zero, new Vector2(100, 100));
        // The exception must not escape from the tap, and it has to be logged exactly once.
        a.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Tap(Centre);
        Assert.Equal(1, ui.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void The_mouse_resting_on_a_button_highlights_it_and_a_finger_never_does()
    {
        using var ui = new UIFixture();
        var button = ui.ButtonAt("play", Vector2.Zero, new Vector2(100, 100));
        var label = ui.ImageAt("label", Vector2.Zero, new Vector2(50, 50), button);
        // The label sits over the button and now stops rays itself, so the button can be hovered
        // only by looking upwards from the child that was hit.
        label.raycastTarget = true;

        // A finger held on it presses it but does not hover it.
        ui.Down(Centre, finger: 1);
        Assert.False(button.IsHovered);
        ui.Up(Centre, finger: 1);

        // The mouse over a child of the button hovers the button; off it, nothing is hovered.
        ui.Engine.Input.SetPointerPosition(Centre);
        ui.Test.Step();
        Assert.True(button.IsHovered);
        Assert.Equal(button.colors.highlightedColor, button.StateTint());
        // The mouse has not moved, so the button is still highlighted; with this transition the
        // state shows in its scale instead of its tint.
        button.transition = SelectableTransition.Scale;
        Assert.Equal(button.highlightedScale, button.StateScale());
        ui.Engine.Input.SetPointerPosition(UIFixture.Screen(200, 200));
        ui.Test.Step();
        Assert.False(button.IsHovered);

        // A button that cannot be used is not highlighted.
        ui.Engine.Input.SetPointerPosition(Centre);
        button.interactable = false;
        ui.Test.Step();
        // The pointer is back on the button, yet one that cannot be used does not count as hovered
        // at all.
        Assert.Null(ui.UI.hoveredSelectable);
    }
}
