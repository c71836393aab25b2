/*
 * Fixes the order of behaviour callbacks and the moments at which scene loads and destroy requests
 * take effect. Recorder components write "id.callback" entries into a journal shared by the test,
 * and the tests compare that journal after stepping the engine. Some work happens inside the call,
 * as with SetActive, LoadSceneNow and DestroyImmediate, while Destroy and LoadScene are completed
 * by the next Step, so where a Step stands between two asserts matters.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void A_behaviour_sees_its_callbacks_in_engine_order_over_its_whole_life()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal; r.Id = "a";
        // Added to an active object outside a build: Awake and OnEnable happen at once (before the fields
        // above were set), so the journal starts from here.
        t.Step();
        t.Step();
        go.SetActive(false);
        go.SetActive(true);
        t.Engine.SetPaused(true);
        // Destroy is a request: the object still counts as alive until the step below has finished
        // its frame, which is why the journal holds one more Update and LateUpdate before the last
        // OnDisable.
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        t.Step();
        Assert.True(go.IsDestroyed);
        // The object itself converts to false once destroyed, so callers can test a reference that
        // is not null but whose object is gone.
        Assert.False(go);

        Assert.Equal(new[]
        {
            "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnEnable", "a.Pause:True",
            // the destroy request waits for the end of the frame: the frame still runs for it, with time
            // standing still while paused, so without a physics step
            "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnDestroy",
        }, journal);
    }

    [Fact]
    public void A_scene_build_wires_everything_before_any_awake_runs()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        // Inside a scene build Awake is held back until the builder returns. Journal and Id are
        // therefore set in time to record it, unlike on an object made outside a build.
        t.Engine.Scenes.Register("S", _ =>
        {
            var parent = new GameObject("p");
            var rp = parent.AddComponent<Recorder>(); rp.Journal = journal; rp.Id = "p";
            var child = new GameObject("c", parent.transform);
            var rc = child.AddComponent<Recorder>(); rc.Journal = journal; rc.Id = "c";
            var off = new GameObject("off", parent.transform);
            off.SetActive(false);
            var ro = off.AddComponent<Recorder>(); ro.Journal = journal; ro.Id = "off";
            journal.Add("built");
        });
        t.Engine.Scenes.LoadSceneNow("S");
        // "built" comes first, then Awake and OnEnable run as a pair per object, parent before
        // child. These five entries are why the Start calls are looked for at indexes 5 and 6.
        Assert.Equal(new[] { "built", "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, journal);
        t.Step();
        Assert.Equal("p.Start", journal[5]);
        // Both Starts stand next to each other, so the child has started before the parent gets
        // its first FixedUpdate or Update.
        Assert.Equal("c.Start", journal[6]);
        Assert.DoesNotContain("off.Awake", journal);
    }

    [Fact]
    public void Disabled_behaviour_awakes_with_its_object_but_starts_only_once_enabled()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var go = new GameObject("a");
        // Switching the object off first delays Awake, which leaves time to set the journal and
        // clear enabled before any callback runs.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal; r.Id = "a";
        r.enabled = false;
        go.SetActive(true);
        t.Step();
        // A whole frame passes with the behaviour disabled and adds nothing after Awake: OnEnable,
        // Start and the updates all wait for enabled.
        Assert.Equal(new[] { "a.Awake" }, journal);
        r.enabled = true;
        t.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Objects_survive_a_scene_swap_only_when_marked()
    {
        using var t = new TestEngine();
        GameObject? keeper = null, local = null;
        t.Engine.Scenes.Register("A", _ => { keeper = new GameObject("keeper"); local = new GameObject("local"); EngineObject.DontDestroyOnLoad(keeper); });
        t.Engine.Scenes.Register("B", scene => { _ = new GameObject("b"); });
        t.Engine.Scenes.LoadSceneNow("A");
        // The swap is queued: isDone stays false and scene A stays up until the step below.
        var op = t.Engine.Scenes.LoadScene("B");
        Assert.False(op.isDone);
        t.Step();
        Assert.True(op.isDone);
        Assert.True(keeper!);
        Assert.False(local!);
        Assert.Equal("B", t.Engine.Scenes.ActiveScene.name);
        // DontDestroyOnLoad moves the object out of scene A into a persistent scene, so unloading
        // A does not reach it.
        Assert.True(keeper!.scene.IsPersistent);
    }

    [Fact]
    public void A_scene_built_as_a_frame_ends_is_marked_unstarted_until_the_next_frame_has_run_its_starts()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        t.Engine.Scenes.Register("B", _ => { var r = new GameObject("b").AddComponent<Recorder>(); r.Journal = journal; r.Id = "b"; });
        t.Step();
        Assert.False(t.Engine.Scenes.BuiltAtLastFrameEnd);
        t.Engine.Scenes.LoadScene("B");
        // Scene B is built at the end of this frame, too late for its Starts, which run in the
        // next step. The flag covers exactly that gap and clears again after one frame.
        t.Step();
        // The window draws nothing of it now: it would show the scene before any of its starts.
        Assert.True(t.Engine.Scenes.BuiltAtLastFrameEnd);
        Assert.DoesNotContain("b.Start", journal);
        t.Step();
        Assert.False(t.Engine.Scenes.BuiltAtLastFrameEnd);
        Assert.Contains("b.Start", journal);
    }

    [Fact]
    public void Additive_load_keeps_the_loader_scene()
    {
        using var t = new TestEngine();
        t.Engine.Scenes.Register("Loader", scene => { _ = new GameObject("loader"); });
        t.Engine.Scenes.Register("Content", scene => { _ = new GameObject("content"); });
        t.Engine.Scenes.LoadSceneNow("Loader");
        t.Engine.Scenes.LoadSceneNow("Content", LoadSceneMode.Additive);
        // Additive loading adds Content beside Loader, where the default mode would have replaced
        // it. The count is checked again after a step has followed the unload.
        Assert.Equal(2, t.Engine.Scenes.sceneCount);
        t.Engine.Scenes.UnloadScene("Content");
        t.Step();
        Assert.Equal(1, t.Engine.Scenes.sceneCount);
        Assert.Equal("Loader", t.Engine.Scenes.GetSceneAt(0).name);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_children_first()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        var p = new GameObject("p");
        var c = new GameObject("c", p.transform);
        var rp = p.AddComponent<Recorder>(); rp.Journal = journal; rp.Id = "p";
        var rc = c.AddComponent<Recorder>(); rc.Journal = journal; rc.Id = "c";
        journal.Clear();
        EngineObject.DestroyImmediate(p);
        // Teardown makes two passes, each child first: everything is disabled before anything is
        // destroyed, so an OnDestroy runs when the whole tree is already disabled.
        Assert.Equal(new[] { "c.OnDisable", "p.OnDisable", "c.OnDestroy", "p.OnDestroy" }, journal);
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestEngine();
        // The throwing behaviour is created before the good one, and a single step is enough for
        // its exception to reach the log.
        new GameObject("bad").AddComponent<Throwing>();
        var journal = new List<string>();
        var r = new GameObject("good").AddComponent<Recorder>();
        r.Journal = journal; r.Id = "g";
        t.Step();
        Assert.Contains("g.Update", journal);
        Assert.True(t.Engine.Log.ExceptionCount >= 1);
    }

    private sealed class Throwing : MonoBehaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
