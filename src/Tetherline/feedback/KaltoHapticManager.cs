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

namespace Orvane.Haptic;

/// <summary>The game's single entry for haptic feedback, with a global off switch.</summary>
public static class KaltoHapticManager
{
    public const string DisabledKey = "iOSHapticFeedbackDisabled";

    public static long LightDuration = 20;
    public static long MediumDuration = 35;
    public static long HeavyDuration = 50;
    public static int LightAmplitude = 40;
    public static int MediumAmplitude = 100;
    public static int HeavyAmplitude = 200;

    [ThreadStatic] private static bool isDisabled;

    public static bool IsDisabled
    {
        get => isDisabled;
        set
        {
            isDisabled = value;
            // TODO(skeleton): store "iOSHapticFeedbackDisabled" = 1 when on (flag false), 0 when off
        }
    }

    public static void Haptic(HapticTypes type, bool defaultToRegularVibrate)
    {
        if (isDisabled || defaultToRegularVibrate) return;
        // TODO(skeleton): route the request to the platform's vibration service
    }

    public static bool Android() => true;
    public static bool iOS() => false;
    public static bool HapticsSupported() => false;

    public static void Vibrate() => AndroidVibrate(MediumDuration);

    public static void AndroidVibrate(long milliseconds)
    {
        // TODO(skeleton): one-shot vibration through the platform's vibration service
    }
}
