/*
 * Checks when tweens start, pause, stop and end, and what happens to their callbacks. Tests open a
 * TestEngine first, start tweens on game objects and, where time matters, move it on by hand in
 * steps of 0.1 s. Callbacks write into local variables that are compared afterwards, while
 * Tween.Count and ActiveCount show what is still registered.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Animation;

public class TweenLifetimeTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// Linear over 1 s from 0 to 1, so the value after n steps is simply n times 0.1.
    /// </summary>
    private static TweenArgs Linear(string? name = null, Action? onComplete = null) =>
        new() { Name = name, Time = 1f, EaseType = EaseType.linear, OnComplete = onComplete };

    [Fact]
    public void Stopping_by_name_leaves_other_names_and_other_objects_running()
    {
        using var t = new TestEngine();
        var go = new GameObject("a");
        var other = new GameObject("b");
        float a = 0f, b = 0f, otherA = 0f;
        Tween.ValueTo(go, 0f, 1f, Linear("A"), v => a = v);
        Tween.ValueTo(go, 0f, 1f, Linear("B"), v => b = v);
        Tween.ValueTo(other, 0f, 1f, Linear("A"), v => otherA = v);
        t.Step(2, Step);
        Tween.Stop(go, "A");
        t.Step(2, Step);
        // "A" was stopped after two steps and keeps 0.2; the other two ran for all four and stand
        // at 0.4.
        Assert.Equal(0.2f, a, 4);
        Assert.Equal(0.4f, b, 4);
        Assert.Equal(0.4f, otherA, 4);
        // Of this object's two tweens only "B" is left. The "A" on the other object survives both
        // this stop by name and the stop of the whole object below.
        Assert.Equal(1, Tween.Count(go));
        Tween.Stop(go);
        Assert.Equal(0, Tween.Count(go));
        Assert.Equal(1, Tween.Count(other));
    }

    [Fact]
    public void A_second_tween_of_the_same_name_does_not_stop_the_first()
    {
        using var t = new TestEngine();
        var go = new GameObject("n");
        Tween.ScaleTo(go, new TweenArgs { Name = "S", Scale = Vector3.Zero });
        Tween.ScaleTo(go, new TweenArgs { Name = "S", Scale = Vector3.One * 2f });
        // A name is a label for Stop and not a unique key, so a caller that wants to replace a
        // tween has to stop the old one first.
        Assert.Equal(2, Tween.Count(go));
    }

    [Fact]
    public void Scale_in_after_stopping_scale_out_ends_at_the_requested_scale()
    {
        using var t = new TestEngine();
        var go = new GameObject("pop");
        Tween.ScaleTo(go, new TweenArgs { Name = "ScaleOut", Scale = Vector3.Zero, Time = 0.5f });
        t.Step(2, Step);
        // Stops the shrink after 0.2 of its 0.5 s, so the next tween starts from a partly shrunk
        // object.
        Tween.Stop(go, "ScaleOut");
        Tween.ScaleTo(go, new TweenArgs { Name = "ScaleIn", Scale = new Vector3(1.5f), Time = 0.3f, EaseType = EaseType.easeOutBack });
        // The 0.3 s tween needs three steps; the extra ones show that the scale stays put once it
        // has ended.
        t.Step(6, Step);
        // Compared without a tolerance: the tween has to finish on the exact target, not merely
        // near it.
        Assert.Equal(new Vector3(1.5f), go.transform.localScale);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void A_tween_dies_silently_with_its_destroyed_object()
    {
        using var t = new TestEngine();
        var go = new GameObject("gone");
        int updates = 0;
        bool completed = false;
        Tween.ValueTo(go, 0f, 1f, Linear(onComplete: () => completed = true), _ => updates++);
        t.Step(2, Step);
        EngineObject.Destroy(go);
        // Brings the total to 1.7 s, past the tween's 1 s, so a tween that had survived would have
        // completed by now.
        t.Step(15, Step);
        // Destruction lands at the end of the next frame, so the tween still runs in that one.
        Assert.Equal(3, updates);
        Assert.False(completed);
        Assert.Equal(0, t.Engine.Tweens.ActiveCount);
        Assert.Equal(0, t.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void A_tween_pauses_while_its_object_is_inactive_and_resumes_where_it_was()
    {
        using var t = new TestEngine();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        float value = 0f;
        Tween.ValueTo(child, 0f, 1f, Linear(), v => value = v);
        t.Step(3, Step);
        // Switches off the parent only: the child's tween has to pause because of its parent's
        // state.
        parent.SetActive(false);
        t.Step(5, Step);
        // Still the value from the first three steps; had the tween run on during the five
        // inactive ones it would be 0.8.
        Assert.Equal(0.3f, value, 4);
        Assert.Equal(1, Tween.Count(child));
        parent.SetActive(true);
        t.Step(2, Step);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void A_tween_started_from_a_callback_begins_next_frame()
    {
        using var t = new TestEngine();
        var go = new GameObject("chain");
        var log = new List<string>();
        Tween.ValueTo(go, 0f, 1f, new TweenArgs
        {
            Time = 0.1f,
            OnComplete = () =>
            {
                log.Add("first done@" + Time.frameCount);
                Tween.ValueTo(go, 0f, 1f, new TweenArgs { Time = 0.1f }, _ => log.Add("second@" + Time.frameCount));
            },
        }, _ => { });
        t.Step(3, Step);
        // The first tween lasts a single step and completes in frame 0. The one started from its
        // callback gets its first update in frame 1, not in the same pass, and that step also
        // finishes it, so the third step adds nothing.
        Assert.Equal(new[] { "first done@0", "second@1" }, log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        using var t = new TestEngine();
        var go = new GameObject("bad");
        float good = 0f;
        Tween.ValueTo(go, 0f, 1f, Linear(), _ => throw new InvalidOperationException("boom"));
        Tween.ValueTo(go, 0f, 1f, Linear(), v => good = v);
        t.Step(3, Step);
        // The tween throws on its first update and is removed, so three steps log one exception
        // rather than three.
        Assert.Equal(1, t.Engine.Log.ExceptionCount);
        Assert.Equal(0.3f, good, 4);
        Assert.Equal(1, Tween.Count(go));
    }

    [Fact]
    public void Stop_all_ends_every_tween_and_stopped_tweens_never_complete()
    {
        using var t = new TestEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        int completed = 0;
        Tween.ValueTo(a, 0f, 1f, Linear(onComplete: () => completed++), _ => { });
        Tween.MoveBy(b, new TweenArgs { Y = 2f, OnComplete = () => completed++ });
        t.Step(1, Step);
        Tween.StopAll();
        // Two more seconds, well past the 1 s of the first tween, so a completion that was still
        // pending would show up.
        t.Step(20, Step);
        Assert.Equal(0, completed);
        Assert.Equal(0, t.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// NaN is a case of its own because every ordered comparison with it is false, so a plain check
    /// for a time below zero would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1f, -0.5f)]
    public void Negative_or_missing_times_are_refused(float time, float delay)
    {
        using var t = new TestEngine();
        var go = new GameObject("x");
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.ScaleTo(go, new TweenArgs { Scale = Vector3.One, Time = time, Delay = delay }));
        // Here the target position is missing. Assert.Throws accepts only the exact exception
        // type, so this must not be the out-of-range kind expected above.
        Assert.Throws<ArgumentException>(() => Tween.MoveTo(go, new TweenArgs()));
        // The refusal comes before anything is registered, so no half-made tween stays on the
        // object.
        Assert.Equal(0, Tween.Count(go));
    }
}
