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

namespace Orvane.KaltoFlow;

public sealed class DistortedMovementSettings
{
    public Vector2 DistortionDirection;
    public float DistortionMagnitude = 1f;
    public float DistortionFadeTime = 1f;
    public float Speed = 1000f;
    public float Delay;
}
