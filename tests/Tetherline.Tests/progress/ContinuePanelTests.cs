/*
 * Exercises the offer to continue after a crash, from the first press to revival or game over.
 * Most tests play a full scene through GameSceneHarness: CrashIntoTheOffer drives the car into a
 * wall, then the test taps, declines or waits while the sponsor break runs. The last two build
 * only the panel on a bare TestEngine and step its countdown coroutine themselves, with Track
 * reporting when it ends. The panel's willContinue flag carries the outcome: a reward sets it, and
 * it stays false after a decline or a timeout.
 */
using Tetherline.App;
using Tetherline.Interface;
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;
using Tetherline.Platform.Services;
using Tetherline.Platform.UI;
using Tetherline.Progress.Build;
using Tetherline.Tests.Scenes;

namespace Tetherline.Tests.Progress;

public sealed class ContinuePanelTests
{
    private const float Frame = TestEngine.Frame;

    /// <summary>
    /// A break loads in 0.2 s, so it is ready well before the crash, and its 2 s length fits the
    /// 200-frame waits for the reward (about 3.3 s).
    /// </summary>
    private static readonly SponsorBreakSettings QuickBreaks = new() { LoadSeconds = 0.2f, FillRate = 1f, BreakSeconds = 2f, CloseAfterSeconds = 1f };

    /// <summary>Drives into the first wall with a score past the minimum, and waits for the offer.</summary>
    private static ContinuePanel CrashIntoTheOffer(GameSceneHarness h)
    {
        h.StartGame();
        h.Game.score = 50;
        h.LetGo();
        var panel = h.Game.continuePanel!;
        // The panel appears some time after the crash, so this waits on its active state; 1200
        // frames allow 20 s of driving.
        h.StepUntil(() => panel.gameObject.activeInHierarchy, 1200);
        Assert.True(h.Game.IsContinueUsed);
        // the badge has scaled in
        h.Step(60);
        return panel;
    }

    private static Vector2 ContinueButton(ContinuePanel panel) =>
        GameSceneHarness.ScreenCentre(panel.transform.Find("Countdown/ContinueButton")!.GetComponent<RectTransform>()!);

    [Fact]
    public void With_no_advert_loading_the_offer_is_still_made_and_a_press_waits_behind_the_spinner_then_counts_as_declined()
    {
        using var h = new GameSceneHarness();
        var panel = CrashIntoTheOffer(h);
        // The harness was built without sponsor settings, so no rewarded advert is ready when the
        // button is tapped.
        Assert.False(AdsManager.CanShowRewarded());

        h.Tap(ContinueButton(panel));
        Assert.True(panel.loadingPopup && panel.loadingPopup!.gameObject.activeInHierarchy);
        var popup = panel.loadingPopup!;
        int frames = h.StepUntil(() => h.Game.IsGameOver, 600);

        // The expected count is the load wait at 60 frames a second. The slack is wider above
        // because counting runs on until game over, not just until the wait ends.
        Assert.InRange(frames, (int)(ContinuePanel.AdLoadWait * 60) - 10, (int)(ContinuePanel.AdLoadWait * 60) + 40);
        Assert.False(popup.gameObject.activeInHierarchy);
        Assert.False(panel.willContinue);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Declining_or_letting_the_countdown_run_out_leads_to_the_game_over()
    {
        foreach (bool decline in new[] { true, false })
        {
            using var h = new GameSceneHarness(sponsor: QuickBreaks);
            var panel = CrashIntoTheOffer(h);
            int frames;
            if (decline)
            {
                // NoThanksButtonPressed is called directly, bypassing the button, so this wait
                // keeps the call to a moment when a player could really press.
                h.StepUntil(() => panel.noThanksButton!.interactable, 600);
                panel.NoThanksButtonPressed();
                frames = h.StepUntil(() => h.Game.IsGameOver, 120);
            }
            else frames = h.StepUntil(() => h.Game.IsGameOver, 600);

            Assert.False(panel.willContinue);
            Assert.False(panel.gameObject.activeSelf);
            Assert.False(h.Sponsor.IsShowing);
            // The helper has already used up a second of the offer, so about 4 s of the 5 s
            // countdown remain, inside the range of 180 to 300 frames.
            if (!decline) Assert.InRange(frames, 60 * 3, 60 * 5);
        }
    }

    [Fact]
    public void Watching_the_break_to_its_reward_revives_the_car_with_three_two_one_and_a_second_crash_offers_nothing()
    {
        using var h = new GameSceneHarness(sponsor: QuickBreaks);
        var panel = CrashIntoTheOffer(h);
        Assert.True(AdsManager.CanShowRewarded());

        h.Tap(ContinueButton(panel));
        h.StepUntil(() => h.Sponsor.IsShowing, 30);
        float ring = panel.countdownRing!.fillAmount;
        Assert.Equal(0f, Time.timeScale);
        h.StepUntil(() => h.Sponsor.IsRewardEarned, 200);
        // The ring must hold exactly the fill it had when the break opened, since watching an
        // advert may not use up the offer's time.
        Assert.Equal(ring, panel.countdownRing!.fillAmount);
        Assert.True(panel.willContinue);
        // The reward alone does not resume play; the break has to close before the resume
        // countdown starts.
        h.Sponsor.Close();

        var counted = new List<string>();
        var text = h.Game.resumeCountdownText!;
        h.StepUntil(() =>
        {
            // The condition doubles as a per-frame sampler. Each number stays up for many frames,
            // so a text is recorded only when it differs from the last one.
            if (text.gameObject.activeInHierarchy && (counted.Count == 0 || counted[^1] != text.text)) counted.Add(text.text);
            return !h.Player.IsDeath;
        }, 400);
        Assert.Equal(new[] { "3", "2", "1" }, counted);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(h.Game.IsGameOver);

        h.LetGo();
        // Stopping at whichever comes first, game over or a panel, lets the asserts below tell a
        // refused second offer from a repeated one.
        h.StepUntil(() => h.Game.IsGameOver || panel.gameObject.activeInHierarchy, 2400);
        Assert.True(h.Game.IsGameOver);
        Assert.False(panel.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Pressed_while_the_first_break_is_still_loading_the_panel_shows_it_as_soon_as_it_loads()
    {
        using var h = new GameSceneHarness(sponsor: QuickBreaks with { FillRate = 0f });
        var panel = CrashIntoTheOffer(h);
        // With a fill rate of 0 nothing could load before the crash. The new settings let a later
        // load succeed after 0.5 s, so the tap arrives while the panel still has nothing to show.
        h.Sponsor.Settings = QuickBreaks with { LoadSeconds = 0.5f };

        h.Tap(ContinueButton(panel));
        Assert.True(panel.loadingPopup);
        var popup = panel.loadingPopup!;
        h.StepUntil(() => h.Sponsor.IsShowing, (int)(ContinuePanel.AdLoadWait * 60));
        h.Step(2);
        Assert.False(popup.gameObject.activeInHierarchy);
        h.StepUntil(() => h.Sponsor.IsRewardEarned, 200);
        h.Sponsor.Close();
        h.StepUntil(() => !h.Player.IsDeath, 400);
        Assert.True(panel.willContinue);
    }

    [Theory]
    [InlineData(InputSystem.MouseFinger)]
    [InlineData(InputSystem.OneButtonFinger)]
    public void A_press_held_from_before_the_crash_never_presses_the_panel_s_buttons(int finger)
    {
        using var h = new GameSceneHarness(sponsor: QuickBreaks);
        h.StartGame();
        h.Game.score = 50;
        var panel = h.Game.continuePanel!;
        // The panel is shown only long enough to read where its button lies on screen, and hidden
        // again before the crash.
        panel.gameObject.SetActive(true);
        var onButton = ContinueButton(panel);
        panel.gameObject.SetActive(false);
        // pressed (where the continue button will appear) as the car hits the wall, and held
        h.LetGo();
        h.StepUntil(() => h.Player.IsDeath, 1200);
        // The contact begins before the panel is active and ends on the button a second after it
        // appears. A click needs its press to start on the button too, so the release must do
        // nothing.
        h.Engine.Input.SetContact(finger, true, onButton);
        h.StepUntil(() => panel.gameObject.activeInHierarchy, 120);
        h.Step(60);
        h.Engine.Input.SetContact(finger, false, onButton);
        h.Step(2);

        Assert.False(panel.isAdInProgress);
        Assert.False(panel.loadingPopup);
        Assert.False(h.Sponsor.IsShowing);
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
        // Track clears the running flag when the countdown finishes, which ends the loop below;
        // the 12 s cap stops a countdown that never finishes.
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
            // Clearing the flag at 4 s cannot start a second pause, because the line above reacts
            // only within the one frame at 3 s.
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
        // The press falls between the reward and the closing of the advert. It must neither end
        // the countdown nor cancel the reward already earned.
        panel.NoThanksButtonPressed();
        run.Step(5);
        Assert.True(running);
        // Only the hidden notice releases the countdown, which is why it was still running five
        // frames after the reward.
        RewardedAdNotices.RaiseHidden(MediationSdk.RewardedAdUnit);
        run.Step(2);

        Assert.False(running);
        Assert.True(panel.willContinue);
        Assert.False(panel.isAdInProgress);
    }

    /// <summary>
    /// Passes each yielded value on, so the engine waits just as it would for the bare routine, and
    /// calls done only if the routine runs to its end.
    /// </summary>
    private static System.Collections.IEnumerator Track(System.Collections.IEnumerator routine, Action done)
    {
        while (routine.MoveNext()) yield return routine.Current;
        done();
    }

    /// <summary>
    /// Allows two frames either way, so 1.5 s accepts roughly 1.467 to 1.533 s. A moment that was
    /// never seen is still -1 and fails here.
    /// </summary>
    private static void AssertAround(float expected, float seen) =>
        Assert.True(seen >= expected - 2 * Frame && seen <= expected + 2 * Frame, $"expected about {expected:0.000} s, saw {seen:0.000} s");
}
