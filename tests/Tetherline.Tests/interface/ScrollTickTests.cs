/*
 * Scrolls the credits list with a simulated wheel and reads the controller's last tick position,
 * rather than counting sounds, to see that it ticked and kept up with the content.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.UI;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Interface;

/// <summary>A scrolled list ticks (menu-scroll sound, selection haptic) as it moves, once every few units, not every frame.</summary>
public class ScrollTickTests
{
    [Fact]
    public void The_credits_list_ticks_when_the_wheel_scrolls_it_and_not_while_it_rests()
    {
        using var h = ScreenFitTests.Show("credits");
        var tick = h.Engine.Scenes.FindObjectOfType<ScrollHapticController>()!;
        Assert.Same(tick.GetComponent<ScrollRect>(), tick.scrollRect);
        h.Step(30);
        var rested = tick.lastHapticTriggeredPos;

        var rt = tick.scrollRect!.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the middle of the list,
        // which puts the pointer over it for the wheel.
        h.Engine.Input.SetPointerPosition(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        h.Engine.Input.AddScroll(new Vector2(0f, -3f));
        h.Step(20);

        Assert.NotEqual(rested, tick.lastHapticTriggeredPos);
        // A gap wider than the sensitivity would have ticked and moved the reference, so the
        // content can't be further away than that; 0.01 allows for rounding.
        Assert.True(Vector2.Distance(tick.lastHapticTriggeredPos, tick.scrollRect.content!.anchoredPosition) <= tick.sensitivity + 0.01f);
    }
}
