namespace Tetherline.Platform.Animation;

/// <summary>How a tween turns its requested values into its end values once its delay is over.</summary>
internal enum TweenGoal
{
    /// <summary>Start and end were fixed when the tween was made (value tweens, scale-from).</summary>
    Fixed,
    /// <summary>The requested axes are the end; the others stay at the current value.</summary>
    Absolute,
    /// <summary>The end is the current value plus the requested offset.</summary>
    Relative,
    /// <summary>An angle reached the shorter way round.</summary>
    Angle,
    /// <summary>The requested values are a shake or punch size about the current value.</summary>
    Amount,
}
