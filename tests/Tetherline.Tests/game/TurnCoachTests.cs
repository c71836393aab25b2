/*
 * Plays rounds as a player who has not seen the tutorial, going through the frozen lesson first
 * and then either obeying the coaching prompts or crashing. Both tests need the lesson's end
 * state, recorded as shown and with the clock back at full speed, before they look at the
 * coaching. Progress is read from TurnCoach's static members.
 */
using Tetherline.Game;
using Tetherline.Platform.Core;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>The turns after the first-game lesson: taught as they come, with time running, three of them.</summary>
public class TurnCoachTests
{
    /// <summary>The frozen lesson: hold when asked, let go when asked.</summary>
    private static void PassTheLesson(GameSceneHarness h)
    {
        h.StartGame();
        h.StepUntil(() => h.Engine.Pause.IsHeldBy(PauseReasons.TutorialPrompt), 600);
        h.Press(GameSceneHarness.OpenScreen);
        // The pause alone could still be the one from the hold prompt, so the release prompt must
        // be up as well.
        h.StepUntil(() => h.Game.tutorial!.release!.activeSelf && h.Engine.Pause.IsHeldBy(PauseReasons.TutorialPrompt), 1200);
        h.Lift(GameSceneHarness.OpenScreen);
        h.StepUntil(() => h.Data.IsTutorialShown, 60);
        // The coached turns are checked for a time scale of exactly 1 on each frame, so the clock
        // must have recovered first.
        h.StepUntil(() => h.Engine.Clock.timeScale == 1f, 120);
    }

    [Fact]
    public void A_player_who_does_what_the_prompts_say_passes_three_more_turns_without_time_stopping()
    {
        using var h = new GameSceneHarness(tutorialSeen: false);
        PassTheLesson(h);
        var tutorial = h.Game.tutorial!;
        int holdsAsked = 0, releasesAsked = 0, turns = 0;
        bool holding = false, holdWasShown = false, releaseWasShown = false;
        h.Player.OnTurn += (_, _) => turns++;

        // If coaching never ends, the loop stops after 3600 frames and the counts below fail
        // instead of the test hanging.
        for (int frame = 0; frame < 3600 && TurnCoach.IsCoaching; frame++)
        {
            bool hold = tutorial.tapAndHold!.activeSelf, release = tutorial.release!.activeSelf;
            // Counts appearances, not frames: a prompt up for 40 frames in a row adds one.
            if (hold && !holdWasShown) holdsAsked++;
            if (release && !releaseWasShown) releasesAsked++;
            holdWasShown = hold;
            releaseWasShown = release;
            // The press outlasts the hold prompt: once begun, it ends only when the release prompt
            // shows.
            if (!holding && hold) holding = true;
            else if (holding && release) holding = false;
            if (holding) h.Press(GameSceneHarness.OpenScreen); else h.Lift(GameSceneHarness.OpenScreen);
            h.Step();
            Assert.False(h.Engine.Pause.IsPaused);
            Assert.Equal(1f, h.Engine.Clock.timeScale);
            Assert.False(h.Player.IsDeath, $"crashed after {turns} coached turns");
        }

        Assert.Equal(TurnCoach.TurnsToCoach, TurnCoach.TurnsCoached);
        Assert.Equal(TurnCoach.TurnsToCoach, turns);
        // At least, not exactly, since a prompt that hides and shows again is counted twice.
        Assert.True(holdsAsked >= TurnCoach.TurnsToCoach && releasesAsked >= TurnCoach.TurnsToCoach, $"asked to hold {holdsAsked}, to let go {releasesAsked}");
        // Then the player is on their own.
        h.Lift(GameSceneHarness.OpenScreen);
        for (int frame = 0; frame < 240; frame++)
        {
            h.Drive();
            // Once the last let-go prompt has faded.
            if (frame > 30) Assert.False(tutorial.tapAndHold!.activeSelf || tutorial.release!.activeSelf);
        }
    }

    [Fact]
    public void A_crash_before_the_third_coached_turn_is_coached_again_in_the_next_game_without_the_lesson()
    {
        using var h = new GameSceneHarness(tutorialSeen: false);
        PassTheLesson(h);
        // No more presses: the car flies into the next wall.
        h.StepUntil(() => h.Game.IsGameOver, 3600);
        Assert.True(TurnCoach.IsCoaching);

        GameManager.RestartGame();
        h.Step(3);
        // The same prompt froze the game in the lesson; here it must appear with nothing paused.
        h.StepUntil(() => h.Game.tutorial!.tapAndHold!.activeSelf, 600);
        Assert.False(h.Engine.Pause.IsPaused);
        Assert.False(h.Player.isTutorialInProgress);
    }
}
