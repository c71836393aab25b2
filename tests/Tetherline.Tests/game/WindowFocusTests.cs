using Orvane;
using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Game;

/// <summary>
/// A window in the background: outside a round it is muted and holds nothing else (the interface animates
/// and answers); inside a round the pause menu holds the game. Interface animation runs on unscaled time,
/// so a popup opened while the game stands still for any reason is drawn whole and answers.
/// </summary>
public class WindowFocusTests
{
    private static PauseMenu Menu(GameSceneHarness h) => h.Engine.Scenes.FindObjectOfType<PauseMenu>()!;

    [Theory]
    [InlineData("start screen", false)]
    [InlineData("round", true)]
    [InlineData("game over", false)]
    public void Focus_loss_mutes_and_only_a_round_is_held_by_its_pause_menu(string where, bool held)
    {
        using var h = new GameSceneHarness();
        if (where != "start screen")
        {
            h.StartGame();
            for (int i = 0; i < 60; i++) h.Drive();
        }
        if (where == "game over")
        {
            h.LetGo();
            h.StepUntil(() => h.Game.IsFinished, 3600);
        }
        float before = Time.time;

        h.Engine.SetFocused(false);
        h.Step(30);

        Assert.True(h.Engine.Audio.Muted);
        Assert.Equal(held, Menu(h).IsOpen);
        Assert.Equal(held, h.Engine.Pause.IsPaused);
        Assert.Equal(held, Time.time == before);

        h.Engine.SetFocused(true);
        h.Step();
        Assert.False(h.Engine.Audio.Muted);
        // Coming back plays nothing on by itself: a held round waits for its menu.
        Assert.Equal(held, h.Engine.Pause.IsPaused);
    }

    [Theory]
    [InlineData(PauseOwner.Focus)]
    [InlineData("pause-menu")]
    public void The_daily_popup_opened_while_the_game_stands_still_grows_to_full_size_and_answers(string reason)
    {
        using var h = new GameSceneHarness();
        h.Engine.Pause.Hold(reason);
        Assert.Equal(0f, Time.timeScale);

        DailyRewardsManager.Instance!.ShowDailyRewards();
        var popup = Assert.IsType<DailyRewardsPopup>(PopupManager.Instance!.activePopups[^1]);
        var content = popup.popupContent ?? popup.gameObject;
        h.StepUntil(() => popup.IsReadyForAnswer, 300);

        Assert.Equal(1f, content.transform.localScale.X, 3);
        Assert.True(popup.claimButton!.transform.localScale.X >= 1f);
        Assert.All(popup.GetButtons(), b => Assert.Equal(1f, b.transform.localScale.X, 3));
        popup.OKButtonPressed();
        h.StepUntil(() => !popup, 300);
        Assert.False(popup);
        Assert.True(h.Engine.Pause.IsHeldBy(reason));
    }
}
