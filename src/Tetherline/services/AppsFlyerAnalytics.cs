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

/// <summary>Attribution: started after consent; forwards advert revenue.</summary>
public class AppsFlyerAnalytics : MonoBehaviour
{
    public string devKey = "";
    public string appID = "";
    public bool HasInitialized;
    public bool isDebugMode;

    public static AppsFlyerAnalytics? Instance { get; private set; }

    public void Initialize()
    {
        // TODO(skeleton): once: start the attribution SDK and its revenue module with isDebugMode
    }

    public static void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        // TODO(skeleton): build the revenue map and SendAdRevenue
    }

    public static void SendAdRevenue(Dictionary<string, string> data)
    {
        // TODO(skeleton): log advert revenue with network, mediation type, revenue, "USD" and the rest as extras
    }
}
