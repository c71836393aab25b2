using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane.Rating;

/// <summary>Counts game starts and asks for a store rating when due.</summary>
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
        get { // TODO(skeleton): "Rating.Rated" == 1
            return false; }
        set { // TODO(skeleton): store "Rating.Rated"
        }
    }

    public static bool InitialPopupShown
    {
        get { // TODO(skeleton): "Rating.InitialPopupShown" == 1
            return false; }
        set { // TODO(skeleton): store "Rating.InitialPopupShown"
        }
    }

    public static int WaitCount
    {
        get { // TODO(skeleton): "Rating.WaitCount" (default 0)
            return 0; }
        set { // TODO(skeleton): store "Rating.WaitCount"
        }
    }

    public static int ReviewPopupWaitCount
    {
        get { // TODO(skeleton): "Rating.ReviewPopupWaitCount" (default 10)
            return DEFAULT_WAIT_COUNT; }
        set { // TODO(skeleton): store "Rating.ReviewPopupWaitCount"
        }
    }

    public static int ReviewPopupFirstAppearanceWaitCount
    {
        get { // TODO(skeleton): "Rating.ReviewPopupFirstAppearanceWaitCount" (default 5)
            return DEFAULT_WAIT_COUNT_FOR_FIRST_APPEARANCE; }
        set { // TODO(skeleton): store the key
        }
    }

    public static float ReviewPopupWaitTime
    {
        get { // TODO(skeleton): "Rating.ReviewPopupWaitTime" (default 0)
            return DEFAULT_WAIT_TIME; }
        set { // TODO(skeleton): store the key
        }
    }

    public static void CheckAndShowReviewNag(PopupRating? popupTemplate, string iTunesURL)
    {
        // TODO(skeleton): stop if reviewed; count; show when the threshold and wait time are reached
    }

    public static void CreatePopup(PopupRating? popupTemplate, string storeURL)
    {
        // TODO(skeleton): instantiate, hook OnOkButtonPressed (open store, Rated, HasReviewed = 1), show, reset the count
    }
}
