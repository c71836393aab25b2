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

/// <summary>Rewarded adverts: loading with back-off, readiness and showing. Results reach callers through <see cref="RewardedAdNotices"/>.</summary>
public class AdsManager : MonoSingleton<AdsManager>
{
    public Dictionary<string, bool> adUnitToLoadedMapping = new();
    public string[] rewardedVideoAdUnits = Array.Empty<string>();
    public string rewardedAdUnitId = "";
    public bool isInit;
    public bool isEventsSet;

    public override void Init()
    {
        // TODO(skeleton): enter the rewarded unit as not loaded; create the "RewardedAd" back-off with LoadRewarded
    }

    public static bool CanShowRewarded()
    {
        // TODO(skeleton): true when the rewarded unit is loaded; otherwise request a load and return false
        return false;
    }

    public static void ShowRewarded()
    {
        // TODO(skeleton): ask the SDK to show the first rewarded unit
    }

    public void InitializeSdk()
    {
        // TODO(skeleton): once per run: consent flags, SDK key, start the SDK, subscribe OnSdkInitializedEvent
        isInit = true;
    }

    public void LoadRewardedVideo()
    {
        // TODO(skeleton): load rewardedAdUnitId and send the analytics Request event
    }

    public void LoadRewarded()
    {
        // TODO(skeleton): retry callback: load the first rewarded unit and mark it not loaded
    }
}
