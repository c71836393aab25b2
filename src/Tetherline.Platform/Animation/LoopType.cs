namespace Tetherline.Platform.Animation;

/// <summary>What a tween does at its end: finish, start over, or run back and forth for ever.</summary>
public enum LoopType
{
    none,
    loop,
    pingPong,
}
