using Tetherline.App;
using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Progress;

public sealed class ContinuePanelTests
{
    private const float Frame = TestEngine.Frame;

    [Fact]
    public void No_continue_is_offered_while_no_advert_can_be_shown()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.Game.score = 50; // well past the minimum continue score
        Assert.False(AdsManager.CanShowRewarded());

        var panel = h.Game.continuePanel!;
        bool panelSeen = false;
        h.LetGo();
        h.StepUntil(() =>
        {
            panelSeen |= panel.gameObject.activeInHierarchy;
            return h.Game.IsGameOver;
        }, 2400);

        Assert.False(panelSeen);
        Assert.False(h.Game.IsContinueUsed);
        Assert.True(h.Game.endGamePanel!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void With_an_advert_ready_the_offer_is_made_once_and_declining_leads_to_the_game_over()
    {
        using var h = new GameSceneHarness();
        h.StartGame();
        h.Game.score = 50;
        AdsManager.Instance!.adUnitToLoadedMapping[MediationSdk.RewardedAdUnit] = true;

        var panel = h.Game.continuePanel!;
        h.LetGo();
        h.StepUntil(() => panel.gameObject.activeInHierarchy, 1200);
        Assert.True(h.Game.IsContinueUsed);
        Assert.Same(panel, h.Game.endGamePanel!.continuePanel);

        h.StepUntil(() => panel.noThanksButton!.interactable, 600);
        panel.NoThanksButtonPressed();
        h.StepUntil(() => h.Game.IsGameOver, 120);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.willContinue);
    }

    [Fact]
    public void The_countdown_reveals_no_thanks_on_time_and_stands_still_while_an_advert_runs()
    {
        using var run = new TestEngine();
        GameContent.Load(run.Engine, GameData.DefaultFolder, null);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080, 1920);
        var panel = ContinuePanelBuilder.Build(Ui.Fill(canvas.transform, "Screens"));
        var label = panel.noThanksButton!.targetGraphic!;
        panel.gameObject.SetActive(true);

        var countdown = panel.BeginCountdown(0.1f);
        bool running = true;
        panel.StartCoroutine(Track(countdown, () => running = false));
        float start = run.Engine.Clock.time;
        float fadeStart = -1f, pressable = -1f, pausedFill = -1f;
        for (int frame = 0; running && frame < 60 * 12; frame++)
        {
            run.Step();
            float t = run.Engine.Clock.time - start;
            if (fadeStart < 0 && label.color.A > 0) fadeStart = t;
            if (pressable < 0 && panel.noThanksButton.interactable) pressable = t;
            // an advert runs from 3 s to 4 s of play time
            if (!panel.isAdInProgress && t >= 3f && t < 3f + Frame) { panel.isAdInProgress = true; pausedFill = panel.countdownRing!.fillAmount; }
            if (panel.isAdInProgress && t >= 4f)
            {
                Assert.Equal(pausedFill, panel.countdownRing!.fillAmount);
                panel.isAdInProgress = false;
            }
        }
        float ended = run.Engine.Clock.time - start;

        AssertAround(1.5f, fadeStart);
        AssertAround(2f, pressable);
        AssertAround(0.4f, pausedFill); // 3 s of 5 gone
        AssertAround(6f, ended);        // 5 s of countdown plus the 1 s pause
        Assert.Equal(0f, panel.countdownRing!.fillAmount, 2);
        Assert.False(panel.noThanksButton.interactable);
        Assert.False(panel.willContinue);
        Assert.Equal(Vector3.One, panel.countdownImage!.localScale);
    }

    [Fact]
    public void A_reward_then_the_closed_advert_ends_the_countdown_and_no_thanks_then_does_nothing()
    {
        using var run = new TestEngine();
        GameContent.Load(run.Engine, GameData.DefaultFolder, null);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = ContinuePanelBuilder.Build(Ui.Fill(canvas.transform, "Screens"));
        panel.gameObject.SetActive(true);
        bool running = true;
        panel.StartCoroutine(Track(panel.BeginCountdown(0f), () => running = false));
        run.Step(30);

        panel.isAdInProgress = true;
        RewardedAdNotices.RaiseReceivedReward(MediationSdk.RewardedAdUnit, "continue", 1);
        panel.NoThanksButtonPressed();
        run.Step(5);
        Assert.True(running);
        RewardedAdNotices.RaiseHidden(MediationSdk.RewardedAdUnit);
        run.Step(2);

        Assert.False(running);
        Assert.True(panel.willContinue);
        Assert.False(panel.isAdInProgress);
    }

    private static System.Collections.IEnumerator Track(System.Collections.IEnumerator routine, Action done)
    {
        while (routine.MoveNext()) yield return routine.Current;
        done();
    }

    private static void AssertAround(float expected, float seen) =>
        Assert.True(seen >= expected - 2 * Frame && seen <= expected + 2 * Frame, $"expected about {expected:0.000} s, saw {seen:0.000} s");
}
