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

/// <summary>Remote-config start-up: first installed version, defaults, fetch and activate.</summary>
public class FirebaseManager : MonoSingleton<FirebaseManager>
{
    public const string FirstInstalledVersionKey = "first_installed_version";
    public const string InterstitialDelayKey = "int_ad_delay";
    public const string InterstitialDelayRemoteKey = "int_ad_delay_and";
    public const double InterstitialDelayDefault = 25.0;

    public bool isFirebaseInitialized;
}
