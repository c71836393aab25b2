using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

public class PauseMenuTests
{
    private static PauseMenu Menu(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<PauseMenu>()!;

    private static void Key(GameSceneHarness h, NavigationKeys key)
    {
        h.Engine.Input.Navigation.Press(key);
        h.Step();
    }

    [Fact]
    public void Escape_on_the_start_screen_asks_before_quitting_and_escape_again_stays()
    {
        using var h = new GameSceneHarness();
        var pause = Menu(h);
        Key(h, NavigationKeys.Next);
        // The first Escape puts the focus ring away, the next one asks.
        Key(h, NavigationKeys.Cancel);
        Assert.False(pause.quitQuestion!.IsOpen);
        Key(h, NavigationKeys.Cancel);
        Assert.True(pause.quitQuestion!.IsOpen);
        Assert.False(pause.IsOpen);
        Key(h, NavigationKeys.Cancel);
        Assert.False(pause.quitQuestion.IsOpen);
        Assert.False(h.Engine.IsQuitting);
    }

    /// <summary>A driven round, a crash, a continue's 3-2-1 and the drive on; paused (or not) mid-drive and mid-countdown.</summary>
    private static (float crashedAt, int score, ulong bodies, float drivesOnAt) Round(string? pauseHow)
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        for (int i = 0; i < 400; i++)
        {
            if (i == 200 && pauseHow is not null) PauseAndResume(h, pauseHow);
            h.Drive();
        }
        h.LetGo();
        h.StepUntil(() => h.Game.IsFinished, 3600);
        var crash = (Time.time, h.Game.Score, h.BodyHash());

        // Taken the continue: the end screen has put itself away and the countdown runs.
        h.Game.endGamePanel!.gameObject.SetActive(false);
        h.Game.ResumeGame();
        h.Step(90);
        if (pauseHow is not null) PauseAndResume(h, pauseHow);
        Assert.Equal("2", h.Game.resumeCountdownText!.text);
        h.StepUntil(() => !h.Player.IsDeath, 600);
        return (crash.Item1, crash.Item2, crash.Item3, Time.time);
    }

    private static void PauseAndResume(GameSceneHarness h, string how)
    {
        var pause = Menu(h);
        switch (how)
        {
            case "escape": Key(h, NavigationKeys.Cancel); break;
            case "start": Key(h, NavigationKeys.Menu); break;
            case "pad lost": Key(h, NavigationKeys.PadLost); break;
            default: h.Engine.NotifyFocus(false); h.Engine.SetPaused(true); h.Step(); break;
        }
        Assert.True(pause.IsOpen);
        Assert.True(h.Engine.Pause.IsPaused);
        float time = Time.time;
        h.Step(120);
        Assert.Equal(time, Time.time);
        if (how == "focus")
        {
            h.Engine.SetPaused(false);
            h.Engine.NotifyFocus(true);
            h.Step();
            Assert.True(pause.IsOpen); // focus coming back does not play on by itself
        }
        Key(h, how == "start" ? NavigationKeys.Menu : NavigationKeys.Cancel);
        Assert.False(pause.IsOpen);
        Assert.False(h.Engine.Pause.IsPaused);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("start")]
    [InlineData("focus")]
    [InlineData("pad lost")]
    public void A_running_round_pauses_and_goes_on_exactly_where_it_stopped(string how)
    {
        // The same round twice, one of them held for two seconds at a time in the drive and in the countdown.
        var plain = Round(null);
        var held = Round(how);
        Assert.True(plain.score > 0, $"the drive scored {plain.score}");
        Assert.Equal(plain, held);
    }
}
