/*
 * Checks when the rating prompt falls due and what its answers do to later prompts. Each test
 * drives ReviewManager with a hand-moved wall clock, an inactive popup template and a link
 * launcher that only records. SceneStart stands for one scene start and dismisses whatever opened,
 * so a test can count starts; tests that need the popup open call ReviewManager directly.
 */
using System.Diagnostics;
using Orvane;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;
using Tetherline.Platform.UI;
using Tetherline.Tests;

namespace Tetherline.Tests.Rewards;

/// <summary>
/// xUnit builds a new instance for each test case, so the engine, its preferences and the recorded
/// links start afresh every time.
/// </summary>
public class ReviewScheduleTests : IDisposable
{
    private const string StoreUrl = "https://quillongames.itch.io/tetherline";
    private static readonly DateTime Launch = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);
    private readonly ManualWallClock wallClock = new(Launch);
    private readonly TestEngine engine;
    private readonly PopupManager manager;
    private readonly PopupRating template;
    private readonly List<ProcessStartInfo> opened = new();
    private readonly IDisposable launcher;

    public ReviewScheduleTests()
    {
        engine = new TestEngine(wallClock: wallClock);
        // The store page comes from the shipped settings, which belong to this engine like everything else.
        GameContent_UseShippedSettings();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        manager = RectTransform.Of(new GameObject("Popups", canvas.transform)).gameObject.AddComponent<PopupManager>();
        var holder = new GameObject("Templates");
        // Switched off before the template is put under it, so the template itself is never active
        // in the scene.
        holder.SetActive(false);
        template = PopupTemplate.Make<PopupRating>(RatingPopupBuilder.Create(), holder.transform);
        // Records the launch instead of starting a process, and returns true to report success.
        launcher = LinkOpener.UseLauncher(start => { opened.Add(start); return true; });
    }

    public void Dispose()
    {
        launcher.Dispose();
        engine.Dispose();
    }

    /// <summary>What the game manager does at every game scene start (the setting at its default of 2).</summary>
    private PopupRating? SceneStart()
    {
        wallClock.Advance(TimeSpan.FromSeconds(1)); // the prompt needs the app to have run for longer than the wait time (0 s)
        ReviewManager.ReviewPopupWaitCount = 2;
        var popup = ReviewManager.CheckAndShowReviewNag(template, "");
        // Closing the prompt here leaves no open popup behind for the next start.
        popup?.OnNoThanksPressed();
        return popup;
    }

    /// <summary>
    /// A shown prompt sets the count back to 0. The first needs five starts; after that the count
    /// reaches the setting of 2 on every second one, giving 5, 7, 9 and 11.
    /// </summary>
    [Fact]
    public void A_fresh_install_is_asked_at_the_fifth_start_and_then_every_second_start()
    {
        var asked = new List<int>();
        for (int start = 1; start <= 11; start++)
            if (SceneStart() is not null) asked.Add(start);
        Assert.Equal(new[] { 5, 7, 9, 11 }, asked);
        Assert.Equal(0, manager.ActivePopupCount);
    }

    [Fact]
    public void Accepting_opens_the_store_and_ends_the_prompts_for_good()
    {
        // Four starts stay one short of the first prompt, so the popup below comes from
        // CreatePopup and not from the schedule.
        for (int i = 0; i < 4; i++) SceneStart();
        ReviewManager.ReviewPopupWaitCount = 2;
        var popup = ReviewManager.CreatePopup(template, StoreUrl)!;
        popup.OnOkPressed();

        Assert.Equal(StoreUrl, Assert.Single(opened).ArgumentList.Single());
        Assert.True(ReviewManager.Rated);
        Assert.Equal(1, PlayerPrefs.GetInt(ReviewManager.HasReviewedKey));
        // With the rated flag gone, only the reviewed key is left to hold the prompt back; twelve
        // starts are well past the five that would otherwise bring it.
        PlayerPrefs.DeleteKey(ReviewManager.RatedKey);
        for (int i = 0; i < 12; i++) Assert.Null(SceneStart());
    }

    [Fact]
    public void Rate_us_opens_the_store_page_but_the_prompt_still_returns()
    {
        GameContent_UseShippedSettings();
        PopupRating? popup = null;
        wallClock.Advance(TimeSpan.FromSeconds(1));
        // Calls the check directly because SceneStart would dismiss the popup. The fifth call is
        // the one that returns it, and the last result is what the variable keeps.
        for (int i = 0; i < 5; i++) { ReviewManager.ReviewPopupWaitCount = 2; popup = ReviewManager.CheckAndShowReviewNag(template, ""); }
        popup!.OnRateUsButtonClicked();

        Assert.Equal(StoreUrl, Assert.Single(opened).ArgumentList.Single());
        Assert.False(ReviewManager.Rated);
        Assert.False(PlayerPrefs.HasKey(ReviewManager.HasReviewedKey));
        // The count restarted when the prompt opened, so the first start after it is silent and
        // the second asks again.
        Assert.Null(SceneStart());
        Assert.NotNull(SceneStart());
    }

    /// <summary>
    /// The app must have run longer than the 30 second wait: 31 asks, exactly 30 does not.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    [InlineData(5, false)]
    public void A_prompt_due_at_the_first_scene_counts_the_real_time_the_app_has_run_before_any_frame(int secondsRunning, bool asked)
    {
        GameContent_UseShippedSettings();
        PlayerPrefs.SetFloat(ReviewManager.ReviewPopupWaitTimeKey, 30f);
        // One short of the threshold, so the single check below reaches it and only the running
        // time decides.
        ReviewManager.WaitCount = ReviewManager.DEFAULT_WAIT_COUNT_FOR_FIRST_APPEARANCE - 1;
        // Loading took this long; the engine's clock has not ticked once.
        wallClock.Advance(TimeSpan.FromSeconds(secondsRunning));
        Assert.Equal(0f, Time.realtimeSinceStartup);

        var popup = ReviewManager.CheckAndShowReviewNag(template, "");
        Assert.Equal(asked, popup is not null);
        // Not yet: the count stays, so the next start asks again once the time has passed.
        Assert.Equal(asked ? 0 : ReviewManager.DEFAULT_WAIT_COUNT_FOR_FIRST_APPEARANCE, ReviewManager.WaitCount);
    }

    /// <summary>
    /// Loads into the current engine, so the constructor calls it only after creating the
    /// TestEngine.
    /// </summary>
    private static void GameContent_UseShippedSettings() =>
        Tetherline.Shared.GameContent.Load(Engine.Current, GameData.DefaultFolder, null);
}
