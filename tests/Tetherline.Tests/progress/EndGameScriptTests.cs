/*
 * Plays the game-over screen's entrance frame by frame and records when each part first becomes
 * visible. ProgressStage supplies the screen and the stored best score, which decides whether the
 * best-score group appears and so when the retry button follows. The times and the final layout
 * are then compared with the expected timetable.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;

namespace Tetherline.Tests.Progress;

public sealed class EndGameScriptTests
{
    private const float Frame = TestEngine.Frame;

    [Theory]
    // best score above the default: the best-score group pops in and pushes the retry button back a step
    [InlineData(0f, 0.3f, -1f, 0.4f)]
    [InlineData(12f, 0.3f, 0.4f, 0.5f)]
    public void Captions_and_retry_pop_in_on_the_screen_timetable(float highScore, float scoreAt, float bestAt, float retryAt)
    {
        using var stage = new ProgressStage(highScore);
        var screen = stage.EndScreen;
        var score = screen.currentScoreText!.gameObject;
        var best = screen.bestScoreGroup!;
        var retry = screen.retryButton!;
        var fade = screen.GetComponent<CanvasGroup>()!;
        var card = screen.scoreCard!;
        // Measured before the routine runs. If the card gets shorter, its centre has to move up by
        // half the lost height for this edge to stay put.
        float cardTop = card.anchoredPosition.Y + card.sizeDelta.Y / 2f;

        screen.gameObject.SetActive(true);
        float start = stage.Now;
        // Both rows pass 12 as the best score, yet the group stays hidden in the first: the stored
        // high score decides, not this argument.
        screen.StartCoroutine(screen.ShowEndRoutine(7, 12, withContinue: false));

        float scoreSeen = -1f, bestSeen = -1f, retrySeen = -1f, fadedInAt = -1f;
        for (int frame = 0; frame < 90; frame++)
        {
            stage.Step();
            float t = stage.Now - start;
            // A scale above zero marks the first frame of a pop-in, so these are start times, not
            // the times the animations settle.
            if (scoreSeen < 0 && score.transform.localScale.X > 0) scoreSeen = t;
            if (bestSeen < 0 && best.transform.localScale.X > 0) bestSeen = t;
            if (retrySeen < 0 && retry.transform.localScale.X > 0) retrySeen = t;
            if (fadedInAt < 0 && fade.alpha >= 1f) fadedInAt = t;
        }

        AssertAround(0.2f, fadedInAt);
        AssertAround(scoreAt, scoreSeen);
        // A negative bestAt means the group must never appear, so its scale is still zero after
        // all 90 frames (1.5 s).
        if (bestAt < 0) Assert.Equal(0f, best.transform.localScale.X);
        else AssertAround(bestAt, bestSeen);
        AssertAround(retryAt, retrySeen);

        Assert.Equal(1f, retry.transform.localScale.X, 3);
        Assert.Equal(1f, score.transform.localScale.X, 3);
        Assert.Equal("7", screen.currentScoreText.text);
        Assert.Equal("12", screen.bestScoreText!.text);
        Assert.False(screen.levelText!.gameObject.activeSelf);
        Assert.True(fade.blocksRaycasts && fade.interactable);
        // Without a best score the card ends under the score, its top edge where it was.
        Assert.Equal(bestAt < 0 ? screen.scoreCardHeightWithoutBest : screen.scoreCardHeight, card.sizeDelta.Y);
        Assert.Equal(cardTop, card.anchoredPosition.Y + card.sizeDelta.Y / 2f, 3);
    }

    private static void AssertAround(float expected, float seen) =>
        Assert.True(seen >= expected - 2 * Frame && seen <= expected + 2 * Frame, $"expected about {expected:0.000} s, saw {seen:0.000} s");
}
