namespace Tetherline.Platform.Animation;

/// <summary>What a tween drives, and so how it reads its start and writes its value.</summary>
internal enum TweenKind
{
    Float,
    Vector2,
    Vector3,
    Color,
    Scale,
    Position,
    Rotation,
    Tint,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
    PunchPosition,
    PunchScale,
}
