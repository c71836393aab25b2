using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Input;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Rewards;

/// <summary>
/// When and where the rating prompt opens across a run of scene starts: only on a start screen that stands
/// still with nothing pressed, never over a round or an end screen, and never under a held press.
/// </summary>
public class ReviewPromptPlacementTests
{
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <param name="steps">
    /// One letter a game scene start. The first is the game's own first scene. H: back home to the start
    /// screen. R: a retry, whose round starts at once and is driven into the first wall. M: home with the
    /// mouse button still held from the click, let go half a second later. K: the same with Space held.
    /// </param>
    /// <param name="opened">Per step: S when the prompt opened on that start screen, - when it did not.</param>
    [Theory]
    // A fresh install is asked at its fifth start.
    [InlineData(0, false, "HHHHHH", "----S-")]
    // Due in a round started at once: it waits through the round, the end screen and more retries.
    [InlineData(0, false, "HHHHRRH", "------S")]
    [InlineData(0, false, "HRRRRRRH", "-------S")]
    // A press held onto the start screen holds the prompt back until it is let go.
    [InlineData(0, false, "HHHHM", "----S")]
    [InlineData(0, false, "HHHHK", "----S")]
    // After the first prompt the shipped setting spaces them out: 23 starts already counted here.
    [InlineData(23, true, "HHH", "-S-")]
    [InlineData(23, true, "HRRH", "---S")]
    public void The_prompt_opens_only_on_a_still_start_screen(int counted, bool shownBefore, string steps, string opened)
    {
        using var h = new GameSceneHarness(beforeLoad: engine =>
        {
            engine.Preferences.SetInt(ReviewManager.WaitCountKey, counted);
            engine.Preferences.SetInt(ReviewManager.InitialPopupShownKey, shownBefore ? 1 : 0);
        });
        Assert.Equal('H', steps[0]);
        var seen = new System.Text.StringBuilder();
        for (int i = 0; i < steps.Length; i++)
        {
            char step = steps[i];
            if (i > 0) Load(h, step);
            if (step == 'R')
            {
                Assert.True(h.Game.IsStarted);
                Assert.Null(OpenPrompt());
                h.StepUntil(() => h.Game.IsGameOver, 3600);
                h.Step(120);
                Assert.Null(OpenPrompt());
                seen.Append('-');
                continue;
            }
            if (step is 'M' or 'K')
            {
                h.Step(30);
                Assert.Null(OpenPrompt());
                LetGo(h, step);
            }
            h.Step(10);
            Assert.False(h.Game.IsStarted);
            var prompt = OpenPrompt();
            seen.Append(prompt is null ? '-' : 'S');
            // Whatever opened it, the press that was held does not answer it.
            if (prompt is not null)
            {
                Assert.False(ReviewManager.Rated);
                prompt.OnNoThanksPressed();
                h.Step(30);
            }
        }
        Assert.Equal(opened, seen.ToString());
    }

    [Fact]
    public void The_prompts_buttons_take_no_press_in_its_first_moments()
    {
        using var h = new GameSceneHarness(beforeLoad: engine => engine.Preferences.SetInt(ReviewManager.WaitCountKey, 0));
        PopupRating? prompt = null;
        for (int start = 1; start < 8 && prompt is null; start++)
        {
            Load(h, 'H');
            h.Step(10);
            prompt = OpenPrompt();
        }
        Assert.NotNull(prompt);
        var buttons = new List<Tetherline.Platform.UI.Button>();
        prompt!.gameObject.GetComponentsInChildren(buttons);
        Assert.NotEmpty(buttons);
        // A start click of a player who did not see it coming would land on "rate".
        Assert.All(buttons, b => Assert.False(b.IsInteractable()));
        h.Step(40);
        Assert.All(buttons, b => Assert.True(b.IsInteractable()));
    }

    private static void Load(GameSceneHarness h, char step)
    {
        if (step == 'M') h.Press(Centre);
        if (step == 'K') h.Engine.Input.SetContact(InputSystem.OneButtonFinger, true, Centre);
        h.Step();
        if (step == 'R') GameManager.RestartGame();
        else GameManager.GoHome();
        h.Step(2);
    }

    private static void LetGo(GameSceneHarness h, char step)
    {
        if (step == 'M') h.Lift(Centre);
        else h.Engine.Input.SetContact(InputSystem.OneButtonFinger, false, Centre);
    }

    private static PopupRating? OpenPrompt()
    {
        var manager = PopupManager.Instance;
        if (manager is null) return null;
        foreach (var popup in manager.activePopups) if (popup is PopupRating rating) return rating;
        return null;
    }
}
