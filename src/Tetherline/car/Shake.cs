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

/// <summary>Jitters a transform's local position for a while, optionally dampened.</summary>
public class Shake : OvMonoBehaviour
{
    public Transform? camTransform;
    public bool IsUnscaled = true;
    /// <summary>Seconds left; writing it starts a shake without changing <see cref="shakeTime"/>.</summary>
    public float shakeDuration;
    public float shakeTime;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public bool WillShakeDampen;
    public Vector3 originalPos;

    public void StartShake(float duration)
    {
        shakeDuration = duration;
        shakeTime = duration;
    }

    public void AddShake(float duration) => shakeDuration = MathHelper.Clamp(shakeDuration + duration, 0f, shakeTime);
}
