/*
 * Checks when tweens run, which value they have at a given moment and which callbacks they raise.
 * A test starts a tween, advances a TestEngine by a number of 0.1 s frames and compares the value
 * or the callback log with what the elapsed time implies. The cases cover easing curves, looping,
 * delay, time scale and a duration of zero. Frame numbers in the log come from Time.frameCount,
 * which is 0 during the first step.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Animation;

public class TweenTimingTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// With t as elapsed time over duration, easeInQuad at 0.5 gives 10 * 0.25 = 2.5. easeOutBack
    /// at 0.8 lies above the end value, so overshoot must not be clamped. The twelve-frame row runs
    /// past the end and must hold 10.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 3, 3f)]
    [InlineData(EaseType.easeInQuad, 5, 2.5f)]
    [InlineData(EaseType.easeInOutSine, 5, 5f)]
    [InlineData(EaseType.easeOutBack, 8, 10.4645056f)]
    [InlineData(EaseType.easeOutBounce, 10, 10f)]
    [InlineData(EaseType.easeInElastic, 12, 10f)]
    public void Value_follows_its_curve_on_a_manual_clock(EaseType ease, int frames, float expected)
    {
        using var t = new TestEngine();
        var go = new GameObject("v");
        // NaN matches no expected value, so a callback that never ran fails the test.
        float value = float.NaN;
        Tween.ValueTo(go, 0f, 10f, new TweenArgs { Time = 1f, EaseType = ease }, v => value = v);
        t.Step(frames, Step);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Scale_tween_lands_exactly_and_completes_once()
    {
        using var t = new TestEngine();
        var go = new GameObject("s");
        int completed = 0;
        Tween.ScaleTo(go, new TweenArgs { Scale = new Vector3(3f), Time = 1f, EaseType = EaseType.linear, OnComplete = () => completed++ });
        t.Step(5, Step);
        Assert.Equal(2f, go.transform.localScale.X, 4);
        t.Step(5, Step);
        Assert.Equal(new Vector3(3f), go.transform.localScale);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.Count(go));
        // Extra frames after the end show that a finished tween does not raise OnComplete again.
        t.Step(3, Step);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// At 1.2 s a loop has restarted and stands at 0.2, while a pingPong is on its way back at 0.8.
    /// At 2.3 s the pingPong is on its third leg, forward again, at 0.3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.loop, 12, 0.2f)]
    [InlineData(LoopType.loop, 25, 0.5f)]
    [InlineData(LoopType.pingPong, 5, 0.5f)]
    [InlineData(LoopType.pingPong, 12, 0.8f)]
    [InlineData(LoopType.pingPong, 15, 0.5f)]
    [InlineData(LoopType.pingPong, 23, 0.3f)]
    public void Looping_tweens_restart_or_run_back_and_never_complete(LoopType loop, int frames, float expected)
    {
        using var t = new TestEngine();
        var go = new GameObject("l");
        float value = float.NaN;
        bool completed = false;
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { Time = 1f, EaseType = EaseType.linear, LoopType = loop, OnComplete = () => completed = true }, v => value = v);
        t.Step(frames, Step);
        Assert.Equal(expected, value, 3);
        Assert.False(completed);
        Assert.Equal(1, Tween.Count(go));
    }

    [Fact]
    public void Delay_then_start_once_then_updates_then_complete_with_start_values_read_after_the_delay()
    {
        using var t = new TestEngine();
        var go = new GameObject("d");
        var log = new List<string>();
        Tween.MoveTo(go, new TweenArgs
        {
            X = 10f,
            Delay = 0.3f,
            Time = 0.2f,
            EaseType = EaseType.linear,
            OnStart = () => log.Add("start@" + Time.frameCount),
            OnUpdate = () => log.Add("update@" + Time.frameCount),
            OnComplete = () => log.Add("complete@" + Time.frameCount),
        });
        t.Step(2, Step);
        Assert.Empty(log);
        // The object is moved while the delay still runs. The tween drives X alone, so the new Y
        // of 1 must survive to the end.
        go.transform.position = new Vector3(4f, 1f, 0f);
        t.Step(3, Step);
        // The delay of 0.3 s is used up in the third frame, number 2, which raises start and the
        // first update together. The 0.2 s duration then ends in frame 4, where the last update
        // comes before complete.
        Assert.Equal(new[] { "start@2", "update@2", "update@3", "update@4", "complete@4" }, log);
        Assert.Equal(new Vector3(10f, 1f, 0f), go.transform.position);
    }

    [Fact]
    public void Halfway_after_the_delay_the_tween_starts_from_where_the_object_was_when_it_began()
    {
        using var t = new TestEngine();
        var go = new GameObject("d");
        Tween.MoveTo(go, new TweenArgs { Position = new Vector3(10f, 0f, 0f), Delay = 0.5f, Time = 1f, EaseType = EaseType.linear });
        t.Step(4, Step);
        go.transform.position = new Vector3(6f, 0f, 0f);
        t.Step(6, Step);
        // Ten frames are 1.0 s, of which 0.5 s is delay, so the tween is halfway from 6 to 10. A
        // start value read at the call would give 5 instead.
        Assert.Equal(8f, go.transform.position.X, 4);
    }

    [Fact]
    public void Ignoring_time_scale_runs_on_real_time_while_the_game_is_stopped()
    {
        using var t = new TestEngine();
        var go = new GameObject("u");
        float real = 0f, scaled = 0f;
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { Time = 1f, EaseType = EaseType.linear, IgnoreTimeScale = true }, v => real = v);
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { Time = 1f, EaseType = EaseType.linear }, v => scaled = v);
        Time.timeScale = 0f;
        t.Step(4, Step);
        Assert.Equal(0.4f, real, 4);
        Assert.Equal(0f, scaled);
        // At half speed two frames add 0.1 s of scaled time but 0.2 s of real time, which takes
        // the real value from 0.4 to 0.6.
        Time.timeScale = 0.5f;
        t.Step(2, Step);
        Assert.Equal(0.6f, real, 4);
        Assert.Equal(0.1f, scaled, 4);
    }

    [Fact]
    public void Zero_time_lands_on_the_end_in_the_first_frame()
    {
        using var t = new TestEngine();
        var go = new GameObject("z");
        bool completed = false;
        // With no duration there is no fraction to compute from elapsed time; the first frame must
        // give the end value and still raise OnComplete.
        Tween.ScaleTo(go, new TweenArgs { Scale = Vector3.Zero, Time = 0f, OnComplete = () => completed = true });
        t.Step(1, Step);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        Assert.True(completed);
    }
}
