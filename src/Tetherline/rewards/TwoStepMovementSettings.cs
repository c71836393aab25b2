/*
 * Plain mutable data for a spread stage and a move stage; values are stored unchecked, and fields
 * without an initializer start at their type's default.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;

namespace Orvane.KaltoFlow;

public sealed class TwoStepMovementSettings
{
    public float Delay;
    public float SpreadTime = 1f;
    public float SpreadMinSpeed = 25f;
    public float SpreadMaxSpeed = 100f;
    public float MoveTime = 1f;
    public Vector2 SpreadDirection;
    public EaseType SpreadEaseType;
    public EaseType MoveEaseType;
}
