/*
 * Names the feedback kinds that KaltoHapticManager.Haptic maps to rumble: Selection shares
 * LightImpact's pulse, Success, Warning and Failure play waveforms, and None matches no case and
 * stays still.
 */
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

public enum HapticTypes
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}
