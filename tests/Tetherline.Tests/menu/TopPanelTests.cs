using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Menu;

/// <summary>
/// The start screen's top bar counts the best score toward the next road colour: from the point where the
/// colour the best reached begins to where the next one begins (the road changes colour once the score is
/// past that point), filled with the best, and it moves when a game sets a new best.
/// </summary>
public class TopPanelTests
{
    private static TopPanel Panel(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<TopPanel>() ?? throw new InvalidOperationException("no top panel");

    private static void Home(GameSceneHarness h)
    {
        GameManager.GoHome();
        h.Step(60); // the bar's fill has tweened in
    }

    private static float Fill(TopPanel panel) => panel.barRect!.sizeDelta.X / panel.barWidth;

    [Theory]
    // Shipped colours begin past 0, 15, 35, ..., 165 (the last).
    [InlineData(0, "0", "15", 0f)]
    [InlineData(7, "0", "15", 7f / 15f)]
    [InlineData(15, "0", "15", 1f)]
    [InlineData(16, "15", "35", 1f / 20f)]
    [InlineData(35, "15", "35", 1f)]
    [InlineData(170, "165", "10001", 5f / 9836f)]
    public void The_bar_runs_from_the_colour_the_best_reached_to_the_next_and_fills_with_the_best(int best, string start, string destination, float fill)
    {
        using var h = new GameSceneHarness();
        h.Data.AddNewScore(best);
        Home(h);
        var panel = Panel(h);
        Assert.Equal(start, panel.startPointText!.text);
        Assert.Equal(destination, panel.destinationText!.text);
        Assert.Equal(fill, Fill(panel), 3);
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.highscoreText!.text);
    }

    [Fact]
    public void A_new_best_moves_the_bar_on_the_next_start_screen_and_a_lower_score_does_not()
    {
        using var h = new GameSceneHarness();
        h.Data.AddNewScore(3);
        Home(h);
        Assert.Equal(3f / 15f, Fill(Panel(h)), 3);

        void Play(int score)
        {
            h.StartGame();
            h.Game.Score = score;
            h.StepUntil(() => h.Game.IsGameOver, 1800);
            h.Step(30);
            Home(h);
        }

        Play(9);
        var panel = Panel(h);
        Assert.Equal(9f / 15f, Fill(panel), 3);
        Assert.Equal("9", panel.highscoreText!.text);
        Assert.True(panel.highscoreBg!.gameObject.activeSelf);

        Play(5);
        Assert.Equal(9f / 15f, Fill(Panel(h)), 3);

        // Past the next colour's point, the bar is the next colour's, in that colour.
        Play(20);
        panel = Panel(h);
        Assert.Equal("15", panel.startPointText!.text);
        Assert.Equal("35", panel.destinationText!.text);
        Assert.Equal(5f / 20f, Fill(panel), 3);
        Assert.Equal(h.Game.GameSettings.RoadLevelColors[2].TextColor, panel.barImage!.color);
    }
}
