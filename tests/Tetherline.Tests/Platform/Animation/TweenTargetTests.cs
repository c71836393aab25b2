/*
 * Checks where tweens leave the thing they drive: position, scale, rotation, colour or a value
 * passed to a callback. Each test opens a TestEngine, builds objects, starts a tween through the
 * static Tween calls and then advances the clock by hand in frames of 0.1 s. Nothing moves between
 * those steps, so the expected values follow from the frame count and the duration. End positions
 * and scales are compared exactly, which requires a tween to land on its target and not merely
 * near it.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Animation;

public class TweenTargetTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// ColorTo needs a component that implements IColorTarget on the object; this is the smallest
    /// one that will do.
    /// </summary>
    private sealed class Tinted : Component, IColorTarget
    {
        public Color color { get; set; } = Color.White;
    }

    [Fact]
    public void Single_axes_move_only_those_axes()
    {
        using var t = new TestEngine();
        var parent = new GameObject("p");
        // The shifted parent makes local and world X differ by 100, so a tween that ignored
        // IsLocal would end at local X -200 instead of -100.
        parent.transform.position = new Vector3(100f, 0f, 0f);
        var go = new GameObject("c", parent.transform);
        go.transform.localPosition = new Vector3(-640f, 5f, 2f);
        go.transform.localScale = new Vector3(1f, 0f, 1f);
        Tween.MoveTo(go, new TweenArgs { X = -100f, IsLocal = true, Time = 0.25f });
        Tween.ScaleTo(go, new TweenArgs { Y = 1f, Time = 0.25f });
        // Three frames make 0.3 s, past the 0.25 s duration, so the last step must stop at the
        // target and not overshoot.
        t.Step(3, Step);
        Assert.Equal(new Vector3(-100f, 5f, 2f), go.transform.localPosition);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void Move_by_adds_to_the_world_position()
    {
        using var t = new TestEngine();
        var go = new GameObject("m");
        go.transform.position = new Vector3(1f, 1f, 0f);
        Tween.MoveBy(go, new TweenArgs { Y = 2f, Time = 0.5f, EaseType = EaseType.linear });
        t.Step(5, Step);
        Assert.Equal(new Vector3(1f, 3f, 0f), go.transform.position);
    }

    [Theory]
    [InlineData(350f, 10f, 360f, 370f)]
    [InlineData(10f, 350f, 0f, -10f)]
    [InlineData(0f, 90f, 45f, 90f)]
    public void Rotation_goes_the_shorter_way_round(float from, float to, float halfway, float end)
    {
        using var t = new TestEngine();
        var go = new GameObject("r");
        go.transform.localRotation = from;
        // The turn is the difference wrapped to the short side and added to the start. From 350 to
        // 10 that is +20, giving 360 halfway and 370 at the end; the result is not folded back
        // into 0 to 360.
        Tween.RotateTo(go, new TweenArgs { Rotation = to, IsLocal = true, Time = 1f, EaseType = EaseType.linear });
        t.Step(5, Step);
        Assert.Equal(halfway, go.transform.localRotation, 3);
        t.Step(5, Step);
        Assert.Equal(end, go.transform.localRotation, 3);
    }

    [Fact]
    public void Scale_from_jumps_at_once_and_returns_to_the_old_scale()
    {
        using var t = new TestEngine();
        var go = new GameObject("f");
        go.transform.localScale = new Vector3(2f);
        Tween.ScaleFrom(go, new TweenArgs { Scale = Vector3.Zero, Time = 0.1f, Delay = 0.2f });
        // The jump happens inside the call, before any frame and in spite of the delay; the old
        // scale becomes the end value.
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        t.Step(2, Step);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        // Delay and duration add up to 0.3 s, so four frames in total carry the tween past its
        // end.
        t.Step(2, Step);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
    }

    [Fact]
    public void Shakes_stay_within_their_amount_and_end_back_at_rest()
    {
        using var t = new TestEngine();
        var go = new GameObject("shake");
        go.transform.localPosition = new Vector3(3f, 4f, 0f);
        go.transform.localRotation = 20f;
        Tween.ShakePosition(go, new TweenArgs { Amount = new Vector3(0.5f, 0.5f, 0f), IsLocal = true, Time = 1f });
        Tween.ShakeRotation(go, new TweenArgs { Z = 10f, IsLocal = true, Time = 1f });
        bool moved = false;
        // Nine frames stop at 0.9 s, while both shakes still run; the tenth, after the loop, ends
        // them.
        for (int i = 0; i < 9; i++)
        {
            t.Step(1, Step);
            var p = go.transform.localPosition;
            Assert.InRange(p.X, 2.5f, 3.5f);
            Assert.InRange(p.Y, 3.5f, 4.5f);
            Assert.InRange(go.transform.localRotation, 10f, 30f);
            // The range checks would also pass for a shake that did nothing, so one real
            // displacement is required.
            moved |= p != new Vector3(3f, 4f, 0f);
        }
        Assert.True(moved);
        t.Step(1, Step);
        Assert.Equal(new Vector3(3f, 4f, 0f), go.transform.localPosition);
        Assert.Equal(20f, go.transform.localRotation);
    }

    [Fact]
    public void Punch_scale_swings_out_and_settles_on_the_old_scale()
    {
        using var t = new TestEngine();
        var go = new GameObject("punch");
        Tween.PunchScale(go, new TweenArgs { Amount = new Vector3(0.5f, 0.5f, 0f), Time = 1f });
        float peak = 1f;
        for (int i = 0; i < 10; i++) { t.Step(1, Step); peak = MathF.Max(peak, go.transform.localScale.X); }
        Assert.True(peak > 1.2f, $"peak {peak}");
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void Colour_tweens_drive_a_colour_target_and_value_tweens_pass_colours()
    {
        using var t = new TestEngine();
        var go = new GameObject("c");
        var tint = go.AddComponent<Tinted>();
        Color passed = default;
        Tween.ColorTo(go, new Color(0, 0, 0, 0), new TweenArgs { Time = 1f, EaseType = EaseType.linear });
        Tween.ValueTo(go, Color.Black, Color.White, new TweenArgs { Time = 1f, EaseType = EaseType.linear }, c => passed = c);
        t.Step(5, Step);
        // Halfway between 255 and 0 is 127.5, so either rounding is accepted.
        Assert.InRange(tint.color.R, 127, 128);
        Assert.InRange(tint.color.A, 127, 128);
        Assert.InRange(passed.G, 127, 128);
        // Black and white are both opaque, so alpha must stay at 255 while the other channels
        // move.
        Assert.Equal(255, passed.A);
        Assert.Throws<InvalidOperationException>(() => Tween.ColorTo(new GameObject("plain"), Color.Red, new TweenArgs()));
    }
}
