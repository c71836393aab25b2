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

/// <summary>Reports the bundled SDK list to analytics once per app version.</summary>
public static class SdkReporter
{
    public const string DetailsEntryKey = "GASDKDetailsEntry";
    public const string ReportResource = "SdkReport-Android";

    public static void ReportSdksToGA()
    {
        // TODO(skeleton): once per version: one design event per ";"-separated SDK description
    }

    public static string ToJson(string value)
    {
        // TODO(skeleton): pretty-printed {"sdkDetails": value}
        return value;
    }

    public static string FromJson(string json)
    {
        // TODO(skeleton): unwrap "sdkDetails"
        return json;
    }
}
