/*
 * Pins down when the engine resumes coroutines and runs delayed calls, and when it drops them. The
 * tests start work on a Host component, advance a fresh TestEngine with Step, then read either the
 * log that Record fills or a counter. StartCoroutine runs a routine up to its first yield, so
 * entries and counts exist before a frame has been stepped.
 */
using System.Collections;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class CoroutineTests
{
    private sealed class Host : MonoBehaviour { }

    /// <summary>
    /// Logs once on each side of a single wait, so two entries mean the wait is over. The end entry
    /// carries the frame number, which lets a test say in which frame the routine resumed.
    /// </summary>
    private static IEnumerator Record(List<string> log, string tag, object? wait)
    {
        log.Add(tag + ":start");
        yield return wait;
        log.Add(tag + ":end@" + Time.frameCount);
    }

    [Fact]
    public void Scaled_waits_stall_at_time_scale_zero_while_real_time_waits_finish()
    {
        using var t = new TestEngine();
        var h = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        Time.timeScale = 0;
        h.StartCoroutine(Record(log, "scaled", new WaitForSeconds(0.1f)));
        h.StartCoroutine(Record(log, "real", new WaitForSecondsRealtime(0.1f)));
        // At sixty steps a second, twelve frames are 0.2 s, twice the wait: the real-time routine
        // has ended while the scaled clock has not moved.
        t.Step(12);
        Assert.Contains(log, l => l.StartsWith("real:end"));
        Assert.DoesNotContain(log, l => l.StartsWith("scaled:end"));
        Time.timeScale = 1;
        // The whole 0.1 s is still owed when the scale returns to 1, which is six frames, plus one
        // to spare.
        t.Step(7);
        Assert.Contains(log, l => l.StartsWith("scaled:end"));
    }

    [Fact]
    public void A_timed_wait_or_call_lasts_the_same_frames_at_any_hour_of_the_run()
    {
        // A float clock an hour in rounds each step differently from one just started; a wait that read the
        // clock's hour ended a frame earlier or later there, and a game played late in a run went otherwise.
        int FramesOf(Func<MonoBehaviour, Func<bool>> begin, int framesBefore)
        {
            // A new engine for each measurement, so the two runs compared differ in framesBefore
            // alone.
            using var t = new TestEngine();
            var h = new GameObject("h").AddComponent<Host>();
            t.Step(framesBefore);
            var done = begin(h);
            int frames = 0;
            while (!done()) { t.Step(); frames++; }
            return frames;
        }
        Func<bool> Wait(MonoBehaviour h, float seconds)
        {
            var log = new List<string>();
            h.StartCoroutine(Record(log, "w", new WaitForSeconds(seconds)));
            return () => log.Count == 2;
        }
        Func<bool> Call(MonoBehaviour h, float seconds)
        {
            bool called = false;
            h.Invoke(() => called = true, seconds);
            return () => called;
        }
        foreach (float seconds in new[] { 0.05f, 0.4f, 1f, 3f })
        {
            // The two frame counts are compared with each other and not with seconds * 60, so the
            // rounding rule itself stays free as long as it gives the same answer early and late.
            Assert.Equal(FramesOf(h => Wait(h, seconds), 1), FramesOf(h => Wait(h, seconds), 60 * 60 * 60));
            Assert.Equal(FramesOf(h => Call(h, seconds), 1), FramesOf(h => Call(h, seconds), 60 * 60 * 60));
        }
    }

    [Fact]
    public void Routine_steps_at_once_then_resumes_each_wait_kind()
    {
        using var t = new TestEngine();
        var h = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        bool flag = false;
        h.StartCoroutine(Record(log, "null", null));
        h.StartCoroutine(Record(log, "until", new WaitUntil(() => flag)));
        h.StartCoroutine(Record(log, "eof", WaitForEndOfFrame.Instance));
        Assert.Equal(new[] { "null:start", "until:start", "eof:start" }, log);
        t.Step();
        // The first step is frame 0, so the null and end-of-frame waits both finish within it. The
        // flag is raised after that step, which puts the WaitUntil end in frame 1.
        Assert.Contains("null:end@0", log);
        Assert.Contains("eof:end@0", log);
        Assert.DoesNotContain(log, l => l.StartsWith("until:end"));
        flag = true;
        t.Step();
        Assert.Contains("until:end@1", log);
    }

    [Fact]
    public void Nested_routines_and_waiting_on_another_routine()
    {
        using var t = new TestEngine();
        var h = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        // Yielding a bare IEnumerator runs it to its end before Outer goes on. Waiter below yields
        // the handle of a routine that was started separately, and resumes after that one is done.
        IEnumerator Outer() { yield return Inner(); log.Add("outer after inner"); }
        var outer = h.StartCoroutine(Outer());
        IEnumerator Waiter() { yield return outer; log.Add("waiter"); }
        h.StartCoroutine(Waiter());
        t.Step(3);
        Assert.Equal(new[] { "inner", "inner done", "outer after inner", "waiter" }, log);
    }

    [Fact]
    public void Routines_and_delayed_calls_stop_when_the_object_is_switched_off()
    {
        using var t = new TestEngine();
        var h = new GameObject("h").AddComponent<Host>();
        int ticks = 0, invoked = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var co = h.StartCoroutine(Forever());
        // A 0.05 s delay is three frames and two pass before the object is switched off, so the
        // call is still pending then. The ten frames after would have run it.
        h.Invoke(() => invoked++, 0.05f);
        t.Step(2);
        int before = ticks;
        h.gameObject.SetActive(false);
        t.Step(10);
        Assert.Equal(before, ticks);
        Assert.False(co.IsRunning);
        Assert.Equal(0, invoked);
    }

    [Fact]
    public void Invoke_runs_once_after_its_delay_and_repeats_when_asked()
    {
        using var t = new TestEngine();
        var h = new GameObject("h").AddComponent<Host>();
        int once = 0, repeat = 0;
        h.Invoke(() => once++, 0.1f);
        h.InvokeRepeating(() => repeat++, 0f, 0.25f);
        t.Step(60);
        Assert.Equal(1, once);
        // Runs fall near 0, 0.25, 0.5, 0.75 and 1 s; whether the fifth lands inside the sixty
        // frames hangs on rounding, so both counts pass.
        Assert.InRange(repeat, 4, 5);
        h.CancelInvoke();
        t.Step(60);
        // A repeat still alive would have reached at least eight by now, so the unchanged range
        // shows the cancel worked.
        Assert.InRange(repeat, 4, 5);
    }
}
