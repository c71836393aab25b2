/*
 * Tunes one drifting flight; DistortionMagnitude is overwritten by the flight as its drift fades.
 */
using Microsoft.Xna.Framework;

namespace Orvane.KaltoFlow;

public sealed class DistortedMovementSettings
{
    public Vector2 DistortionDirection;
    public float DistortionMagnitude = 1f;
    public float DistortionFadeTime = 1f;
    public float Speed = 1000f;
    public float Delay;
}
