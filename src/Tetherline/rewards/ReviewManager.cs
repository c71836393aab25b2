using Orvane.Popup;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Storage;

namespace Orvane.Rating;

/// <summary>
/// Counts game scene starts and asks for a store rating when due: first at the fifth start, then every
/// <see cref="ReviewPopupWaitCount"/> starts, until the player accepts.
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

    /// <summary>The app's page in the store, from the running game's settings; empty when there are none.</summary>
    public static string StorePageUrl => StoreLink.For(GameContent.Current.Settings);

    /// <summary>
    /// Called at every game scene start. <paramref name="iTunesURL"/> is the other mobile store's link and
    /// has no use on this platform. Returns the popup when one opened.
    /// </summary>
    public static PopupRating? CheckAndShowReviewNag(PopupRating? popupTemplate, string iTunesURL)
    {
        _ = iTunesURL;
        if (PlayerPrefs.HasKey(HasReviewedKey)) return null;
        WaitCount += 1;
        int threshold = InitialPopupShown ? ReviewPopupWaitCount : ReviewPopupFirstAppearanceWaitCount;
        if (Rated || WaitCount < threshold) return null;
        // Too early in the run: the count stays, so the next start asks again.
        if (Time.realtimeSinceStartup <= ReviewPopupWaitTime) return null;
        return CreatePopup(popupTemplate, StorePageUrl);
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
