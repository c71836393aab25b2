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

/// <summary>Forwards paid-revenue notices to attribution and app analytics.</summary>
public static class AdRevenueTracker
{
    public static void Initialize()
    {
        // TODO(skeleton): once: subscribe OnAdRevenuePaidEvent to every format's revenue notices
    }

    public static void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        // TODO(skeleton): attribution revenue, then app-analytics "purchase" when revenue is not negative
    }
}
