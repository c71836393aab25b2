using Orvane.Popup;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Orvane.Rating;

/// <summary>
/// Counts game scene starts and asks for a rating when due: first at the fifth start, then every
/// <see cref="ReviewPopupWaitCount"/> starts, until the player accepts. A prompt that falls due during a
/// round keeps its count, so it is still due when the start screen next shows (<see cref="IsDue"/>).
/// </summary>
public static class ReviewManager
{
    public const int DEFAULT_WAIT_COUNT = 10;
    public const int DEFAULT_WAIT_COUNT_FOR_FIRST_APPEARANCE = 5;
    public const float DEFAULT_WAIT_TIME = 0f;
    public const string RatedKey = "Rating.Rated";
    public const string InitialPopupShownKey = "Rating.InitialPopupShown";
    public const string WaitCountKey = "Rating.WaitCount";
    public const string ReviewPopupWaitCountKey = "Rating.ReviewPopupWaitCount";
    public const string ReviewPopupFirstAppearanceWaitCountKey = "Rating.ReviewPopupFirstAppearanceWaitCount";
    public const string ReviewPopupWaitTimeKey = "Rating.ReviewPopupWaitTime";
    public const string HasReviewedKey = "HasReviewed";

    public static bool Rated
    {
        get => PlayerPrefs.GetInt(RatedKey, 0) == 1;
        set => PlayerPrefs.SetInt(RatedKey, value ? 1 : 0);
    }

    public static bool InitialPopupShown
    {
        get => PlayerPrefs.GetInt(InitialPopupShownKey, 0) == 1;
        set => PlayerPrefs.SetInt(InitialPopupShownKey, value ? 1 : 0);
    }

    public static int WaitCount
    {
        get => PlayerPrefs.GetInt(WaitCountKey, 0);
        set => PlayerPrefs.SetInt(WaitCountKey, value);
    }

    public static int ReviewPopupWaitCount
    {
        get => PlayerPrefs.GetInt(ReviewPopupWaitCountKey, DEFAULT_WAIT_COUNT);
        set => PlayerPrefs.SetInt(ReviewPopupWaitCountKey, value);
    }

    public static int ReviewPopupFirstAppearanceWaitCount
    {
        get => PlayerPrefs.GetInt(ReviewPopupFirstAppearanceWaitCountKey, DEFAULT_WAIT_COUNT_FOR_FIRST_APPEARANCE);
        set => PlayerPrefs.SetInt(ReviewPopupFirstAppearanceWaitCountKey, value);
    }

    public static float ReviewPopupWaitTime
    {
        get => PlayerPrefs.GetFloat(ReviewPopupWaitTimeKey, DEFAULT_WAIT_TIME);
        set => PlayerPrefs.SetFloat(ReviewPopupWaitTimeKey, value);
    }

    /// <summary>The page where a player rates the game; empty when there is none here.</summary>
    public static string StorePageUrl => GameLinks.Review;

    /// <summary>
    /// Called at every game scene start. <paramref name="iTunesURL"/> is the other mobile store's link and
    /// has no use on this platform. Returns the popup when one opened.
    /// </summary>
    public static PopupRating? CheckAndShowReviewNag(PopupRating? popupTemplate, string iTunesURL)
    {
        _ = iTunesURL;
        return CountStart() ? ShowIfRunLongEnough(popupTemplate) : null;
    }

    /// <summary>Counts one game scene start; true when the counts say the prompt is due.</summary>
    public static bool CountStart()
    {
        if (PlayerPrefs.HasKey(HasReviewedKey)) return false;
        WaitCount += 1;
        return IsDue;
    }

    /// <summary>Whether the counts say the prompt is due, without counting a start.</summary>
    public static bool IsDue
    {
        get
        {
            if (PlayerPrefs.HasKey(HasReviewedKey) || Rated) return false;
            int threshold = InitialPopupShown ? ReviewPopupWaitCount : ReviewPopupFirstAppearanceWaitCount;
            return WaitCount >= threshold;
        }
    }

    /// <summary>Opens the prompt once the app has run for longer than the wait time; otherwise the count stays, so the next start asks again.</summary>
    public static PopupRating? ShowIfRunLongEnough(PopupRating? popupTemplate)
    {
        if (Engine.Current.SecondsSinceStart <= ReviewPopupWaitTime) return null;
        // Without a page to rate on there is nothing to ask.
        var page = StorePageUrl;
        return page.Length == 0 ? null : CreatePopup(popupTemplate, page);
    }

    public static PopupRating? CreatePopup(PopupRating? popupTemplate, string storeURL)
    {
        var manager = PopupManager.Instance;
        if (popupTemplate is null || manager is null)
        {
            Debug.LogError("ReviewManager: no rating popup template or popup manager; the prompt waits for the next start.");
            return null;
        }
        var popup = PopupBase.Instantiate(popupTemplate);
        popup.OnOkButtonPressed += () =>
        {
            LinkOpener.Open(storeURL);
            Rated = true;
            PlayerPrefs.SetInt(HasReviewedKey, 1);
        };
        manager.Show(popup, 0f, false);
        WaitCount = 0;
        InitialPopupShown = true;
        return popup;
    }
}
