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

/// <summary>The game-analytics SDK as the game calls it: events and its remote configuration.</summary>
public static class GameAnalyticsSdk
{
    public static void Initialize()
    {
        // TODO(skeleton): initialise the SDK (tolerates repeated calls)
    }

    public static void AddProgressionEvent(GAProgressionStatus status, string name)
    {
        // TODO(skeleton): progression event without a value
    }

    public static void AddProgressionEvent(GAProgressionStatus status, string name, int value)
    {
        // TODO(skeleton): progression event with a value
    }

    public static void AddAdEvent(GAAdAction action, GAAdType type, string sdkName, string adUnit)
    {
        // TODO(skeleton): advert event
    }

    public static void AddAdEvent(GAAdAction action, GAAdType type, string sdkName, string adUnit, GAAdError error)
    {
        // TODO(skeleton): advert failure event
    }

    public static void AddDesignEvent(string eventId)
    {
        // TODO(skeleton): design event
    }

    public static bool IsRemoteConfigsReady()
    {
        // TODO(skeleton): whether remote values are available
        return false;
    }

    public static string GetRemoteConfigsValueAsString(string key, string defaultValue)
    {
        // TODO(skeleton): remote value of key, else defaultValue
        return defaultValue;
    }
}
