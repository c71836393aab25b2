/*
 * Checks how a ScrollRect moves its content under drags, flicks, the wheel and code, and that the
 * viewport clips what lies outside it. Column builds a list five times as tall as its view; Drag
 * and the local Wheel feed input frame by frame. The tests mostly read the content's anchored y,
 * which is 0 at the top of the list and 1000 - 200 = 800 at its end. Dragging upwards raises it.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Platform.UI;

public class ScrollRectTests
{
    // A 200×200 viewport at the canvas centre holding a 200×1000 column whose top starts at the viewport's top.
    private static (UIFixture ui, ScrollRect scroll, RectTransform content) Column(ScrollMovementType movement)
    {
        var ui = new UIFixture();
        var view = ui.ImageAt("view", Vector2.Zero, new Vector2(200, 200)).rectTransform;
        var content = ui.Element("content", Vector2.Zero, new Vector2(200, 1000), view);
        // Anchor and pivot both sit on the top edge, so the anchored y is directly the distance
        // scrolled. With a centred pivot the limits would not be 0 and 800.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        return (ui, scroll, content);
    }

    /// <summary>
    /// Presses at the centre, moves in equal steps and lets go at the last point. Spreading the way
    /// over several moves gives the scroll area a speed to measure, which the flick test relies on.
    /// </summary>
    private static void Drag(UIFixture ui, float dy, int steps = 4)
    {
        var start = UIFixture.Screen(0, 0);
        ui.Down(start);
        for (int i = 1; i <= steps; i++) ui.Down(start + new Vector2(0, dy * i / steps));
        ui.Up(start + new Vector2(0, dy));
    }

    [Fact]
    public void Normalised_position_runs_from_bottom_to_top_and_can_be_set()
    {
        var (ui, scroll, content) = Column(ScrollMovementType.Elastic);
        using var _ = ui;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.anchoredPosition.Y, 2);
        // The scale runs upwards from the end of the list, so 0.25 lies at 800 × (1 - 0.25) = 600.
        scroll.verticalNormalizedPosition = 0.25f;
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Clamped_content_never_leaves_its_limits()
    {
        var (ui, scroll, content) = Column(ScrollMovementType.Clamped);
        using var _ = ui;
        // A downward pull at the top would open a gap above the content; clamped movement refuses
        // it.
        Drag(ui, -150);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        // Far more than the 800 available. The 30 frames after it give any leftover speed a chance
        // to push the content past the end.
        Drag(ui, 3000, steps: 10);
        ui.Test.Step(30);
        Assert.Equal(800f, content.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_stretches_past_the_end_less_than_the_drag_and_springs_back()
    {
        var (ui, scroll, content) = Column(ScrollMovementType.Elastic);
        using var _ = ui;
        var start = UIFixture.Screen(0, 0);
        ui.Down(start);
        ui.Down(start + new Vector2(0, -50));
        ui.Down(start + new Vector2(0, -100));
        float stretched = content.anchoredPosition.Y;
        // The finger went 100 down. The content must follow, but by clearly less than that.
        Assert.InRange(stretched, -90f, -1f);
        ui.Up(start + new Vector2(0, -100));
        ui.Test.Step(60);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        // Exactly zero: the spring has to finish, not just become slow.
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_flick_coasts_on_after_release_and_slows_to_a_stop()
    {
        var (ui, scroll, content) = Column(ScrollMovementType.Elastic);
        using var _ = ui;
        var changes = new List<float>();
        scroll.onValueChanged.AddListener(v => changes.Add(v.Y));
        Drag(ui, 120);
        // Taken right after the release, so any movement from here on is the content coasting by
        // itself.
        float released = content.anchoredPosition.Y;
        ui.Test.Step(5);
        float coasting = content.anchoredPosition.Y;
        Assert.True(coasting > released, $"coasted from {released} to {coasting}");
        ui.Test.Step(600);
        float rest = content.anchoredPosition.Y;
        ui.Test.Step(10);
        // Compared without tolerance, as a list that still crept a little would not have stopped.
        Assert.Equal(rest, content.anchoredPosition.Y);
        Assert.InRange(rest, 0f, 800f);
        Assert.NotEmpty(changes);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_a_step_a_notch_and_stops_at_both_ends()
    {
        var (ui, scroll, content) = Column(ScrollMovementType.Elastic);
        using var _ = ui;
        // One notch now moves the content 100 units, so the expected values can be read off the
        // notch counts.
        scroll.scrollSensitivity = 100f;
        void Wheel(float notches, Vector2 at)
        {
            ui.Engine.Input.SetPointerPosition(at);
            ui.Engine.Input.AddScroll(new Vector2(0f, notches));
            ui.Test.Step();
        }

        // Turned towards the player: further down the list.
        Wheel(-3f, UIFixture.Screen(0, 0));
        Assert.Equal(300f, content.anchoredPosition.Y, 2);
        // From 300 this would reach 1300. Even with elastic movement the wheel stops at 800 and
        // does not stretch the end.
        Wheel(-10f, UIFixture.Screen(0, 0));
        Assert.Equal(800f, content.anchoredPosition.Y, 2);
        Wheel(2f, UIFixture.Screen(50, 50));
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        // Likewise at the top: 600 - 2000 is held at 0.
        Wheel(20f, UIFixture.Screen(0, 0));
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        // Away from the list, the wheel does nothing to it.
        Wheel(-3f, UIFixture.Screen(0, 300));
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void The_viewport_clips_its_content()
    {
        var (ui, _, content) = Column(ScrollMovementType.Elastic);
        using var __ = ui;
        var row = ui.ImageAt("row", Vector2.Zero, new Vector2(200, 100), content);
        row.rectTransform.anchorMin = row.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        // The content's top is at y = 100, so the row's centre lands at -150 and the row spans
        // -200 to -100, just below the viewport.
        row.rectTransform.anchoredPosition = new Vector2(0, -250);
        ui.Test.Step();
        Assert.Null(ui.UI.Raycast(UIFixture.Screen(0, -150)));
        // The same row moved up to a centre of 50 lies inside the view and can be hit, with no
        // frame run in between.
        row.rectTransform.anchoredPosition = new Vector2(0, -50);
        Assert.Same(row.gameObject, ui.UI.Raycast(UIFixture.Screen(0, 50)));
    }
}
