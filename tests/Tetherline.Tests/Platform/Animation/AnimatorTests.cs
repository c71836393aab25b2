/*
 * Drives an Animator one update at a time and checks which looks it plays and when it reports
 * their end. Looks built by Look write "play" lines and the StateExited handler set up in Make
 * writes "exit" lines into the same list, so one comparison covers both content and order. Setting
 * a trigger or a parameter only records it; the look starts on a later t.Step. The TestEngine is
 * opened before Make creates the game object.
 */
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Animation;

public class AnimatorTests
{
    private const float Step = 0.1f;

    private static (Animator Animator, List<string> Log) Make(string name = "a")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        var log = new List<string>();
        animator.StateExited += (_, state) => log.Add("exit " + state);
        return (animator, log);
    }

    /// <summary>
    /// The look's action only logs, so what the tests see is the animator's timing and choice.
    /// </summary>
    private static AnimatorLook Look(List<string> log, string state, float duration) =>
        new(state, _ => log.Add("play " + state), duration);

    [Fact]
    public void A_trigger_plays_its_look_on_the_next_update_and_exits_after_its_duration()
    {
        using var t = new TestEngine();
        var (animator, log) = Make();
        animator.AddTriggerLook("Collect", Look(log, "Collect", 0.3f));
        animator.SetTrigger("Collect");
        Assert.Empty(log);
        t.Step(1, Step);
        Assert.Equal(new[] { "play Collect" }, log);
        Assert.Equal("Collect", animator.CurrentState);
        // Playing the look consumes the trigger; otherwise it would start again on a later update.
        Assert.False(animator.IsTriggerSet("Collect"));
        // The update that starts the look does not count towards its 0.3 s: two more steps make
        // 0.2 s and it still plays, and the third reaches 0.3 s and ends it.
        t.Step(2, Step);
        Assert.Equal(new[] { "play Collect" }, log);
        t.Step(1, Step);
        Assert.Equal(new[] { "play Collect", "exit Collect" }, log);
        Assert.Null(animator.CurrentState);
    }

    [Fact]
    public void A_trigger_set_while_switched_off_waits_until_reset_or_consumed()
    {
        using var t = new TestEngine();
        var (animator, log) = Make();
        animator.AddTriggerLook("NewBest", Look(log, "NewBest", 0f));
        animator.gameObject.SetActive(false);
        animator.SetTrigger("NewBest");
        t.Step(3, Step);
        Assert.Empty(log);
        // An inactive animator neither plays nor consumes the trigger, so it would fire on
        // reactivation if it were not reset here.
        Assert.True(animator.IsTriggerSet("NewBest"));
        animator.ResetTrigger("NewBest");
        animator.gameObject.SetActive(true);
        t.Step(1, Step);
        Assert.Empty(log);
        animator.SetTrigger("NewBest");
        t.Step(1, Step);
        // With a duration of 0 the look plays and exits within the same update.
        Assert.Equal(new[] { "play NewBest", "exit NewBest" }, log);
    }

    [Fact]
    public void Bool_looks_play_when_the_value_changes_and_a_new_look_ends_the_old_one_first()
    {
        using var t = new TestEngine();
        var (animator, log) = Make();
        // An infinite duration means that only a change of the value can end these looks.
        animator.AddBoolLook("IsActive", true, Look(log, "On", float.PositiveInfinity));
        animator.AddBoolLook("IsActive", false, Look(log, "Off", float.PositiveInfinity));
        animator.SetBool("IsActive", true);
        t.Step(1, Step);
        // Setting the value it already has must not play the look again.
        animator.SetBool("IsActive", true);
        t.Step(1, Step);
        Assert.Equal(new[] { "play On" }, log);
        animator.SetBool("IsActive", false);
        t.Step(1, Step);
        Assert.Equal(new[] { "play On", "exit On", "play Off" }, log);
        // A parameter that was never set reads as false instead of throwing.
        Assert.False(animator.GetBool("Missing"));
    }

    [Fact]
    public void State_change_trigger_picks_the_look_of_the_current_state()
    {
        using var t = new TestEngine();
        var (animator, log) = Make();
        // Three looks share one trigger, and the integer "State" decides which of them plays.
        animator.AddTriggerLook("OnStateChange", "State", 0, Look(log, "Waiting", 0f));
        animator.AddTriggerLook("OnStateChange", "State", 1, Look(log, "Ready", 0f));
        animator.AddTriggerLook("OnStateChange", "State", 2, Look(log, "Claimed", 0f));
        animator.SetInteger("State", 2);
        animator.SetTrigger("OnStateChange");
        t.Step(1, Step);
        Assert.Equal(new[] { "play Claimed", "exit Claimed" }, log);
        Assert.Equal(2, animator.GetInteger("State"));
        animator.SetInteger("State", 7);
        animator.SetTrigger("OnStateChange");
        t.Step(1, Step);
        Assert.Equal(2, log.Count);
        // No look is registered for state 7, so nothing plays and the trigger stays set; the log
        // keeps its two entries from state 2.
        Assert.True(animator.IsTriggerSet("OnStateChange"));
    }

    [Fact]
    public void A_look_can_end_itself_and_switching_off_drops_it_without_a_notice()
    {
        using var t = new TestEngine();
        var (animator, log) = Make();
        animator.AddTriggerLook("Selected", Look(log, "Selected", float.PositiveInfinity));
        animator.SetTrigger("Selected");
        t.Step(1, Step);
        // Ends the look at once, without waiting for an update, so the exit is already in the log
        // on the next line.
        animator.FinishState();
        Assert.Equal(new[] { "play Selected", "exit Selected" }, log);
        animator.SetTrigger("Selected");
        t.Step(1, Step);
        animator.gameObject.SetActive(false);
        Assert.Null(animator.CurrentState);
        // The entries are play, exit and play: switching the object off clears the state but adds
        // no second exit.
        Assert.Equal(3, log.Count);
    }
}
