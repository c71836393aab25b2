/*
 * Plays rounds to a game over in a headless game scene, then checks what the next round starts
 * with and what the result card shows. The first test leaves through either button of the
 * game-over screen and compares four counters from before and after. The second stores an old
 * best, loads the scene again so the round starts with it, and ends the round on a fixed score.
 */
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Scenes;

/// <summary>Retry from the game-over screen, against going home and tapping to start.</summary>
public class RetryTests
{
    /// <summary>
    /// Nothing is held after the opening tap, so the car runs on unsteered until the round ends.
    /// </summary>
    private static void CrashToGameOver(GameSceneHarness h)
    {
        h.StartGame();
        h.StepUntil(() => h.Game.IsGameOver, 3600);
    }

    /// <summary>
    /// The managers are looked up afresh on each call, so the same helper reads the old scene
    /// before the button and the new one after it.
    /// </summary>
    private static (int play, int games, int initial, int reviewWait) Counters(GameSceneHarness h) =>
        (h.Data.PlayCounter, h.Game.GameCount, h.Data.InitialGameCount, ReviewManager.WaitCount);

    [Theory]
    [InlineData("retry")]
    [InlineData("home")]
    public void Retry_starts_the_next_round_at_once_and_keeps_every_counter_a_reload_keeps(string way)
    {
        using var h = new GameSceneHarness();
        CrashToGameOver(h);
        var before = Counters(h);
        var screen = h.Game.endGamePanel!;
        var button = (way == "retry" ? screen.retryButton : screen.homeButton)!.GetComponent<Button>()!;
        button.onClick.Invoke();
        h.Step(2);

        if (way == "retry")
        {
            // No touch at all: the new scene's round is already under way.
            Assert.True(h.Game.IsStarted);
            Assert.False(h.StartMenu.gameObject.activeSelf);
            Assert.Equal(0, h.Game.Score);
        }
        else
        {
            // Thirty idle frames show that going home starts no round by itself; it takes the tap
            // below.
            h.Step(30);
            Assert.False(h.Game.IsStarted);
            Assert.True(h.StartMenu.gameObject.activeSelf);
            h.StartGame();
        }
        var after = Counters(h);
        Assert.Equal(before.play + 1, after.play);
        Assert.Equal(before.games, after.games);
        // The initial count grows by one for a new user only, while the play counter and the
        // review wait grow on both ways out.
        Assert.Equal(before.initial + (h.Data.isNewUser ? 1 : 0), after.initial);
        Assert.Equal(before.reviewWait + 1, after.reviewWait);
        Assert.False(h.Game.IsFinished);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(3f, false)]
    [InlineData(1000f, false)]
    public void The_card_marks_a_new_best_only_when_the_round_beat_the_old_one(float oldBest, bool marked)
    {
        using var h = new GameSceneHarness();
        if (oldBest > 0f) h.Data.AddNewScore(oldBest);
        GameManager.GoHome(); // a scene that starts with that best
        h.Step(2);
        h.StartGame();
        // A score of 3 beats an empty record, but 3 against a stored 3 is a tie and earns no mark.
        h.Game.Score = 3;
        h.StepUntil(() => h.Game.IsGameOver, 3600);
        h.Step(60);
        Assert.Equal(marked, h.Game.endGamePanel!.newBestMark!.activeSelf);
    }
}
