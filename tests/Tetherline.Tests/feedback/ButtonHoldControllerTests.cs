/*
 * Holds a button down for 60 engine steps, records when the hold callback fires, then releases and
 * clicks to show that the click is swallowed.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Xunit;

namespace Tetherline.Tests.Feedback;

public class ButtonHoldControllerTests
{
    [Fact]
    public void Holding_repeats_after_20_then_10_frames_then_every_2_and_swallows_the_click()
    {
        using var test = new TestEngine();
        var go = new GameObject("Button");
        go.AddComponent<Button>();
        var hold = go.AddComponent<ButtonHoldController>();
        var repeats = new List<int>();
        var taps = new List<bool>();
        int frame = 0;
        // The lambda shares the loop's frame variable, so each repeat is noted with the frame in
        // which it fired.
        hold.OnHoldTap = first => { taps.Add(first); if (!first) repeats.Add(frame); };
        test.Step();

        hold.OnPointerDown(null!);
        for (frame = 1; frame <= 60; frame++) test.Step();
        hold.OnPointerUp(null!);
        hold.ButtonTapped();

        Assert.Equal(20, repeats[0]);
        Assert.Equal(30, repeats[1]);
        Assert.Equal(2, repeats[3] - repeats[2]);
        // The click after the release must not report a first tap, or a long hold would count once
        // more.
        Assert.DoesNotContain(true, taps);
        Assert.Equal(25f, hold.timeCheckToUpgrade);
    }
}
