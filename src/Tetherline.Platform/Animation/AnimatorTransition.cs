namespace Tetherline.Platform.Animation;

/// <summary>
/// When an animator enters a look: on a trigger (optionally only while an integer parameter has a value),
/// or when a bool or integer parameter is set to a value.
/// </summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(string? trigger, string? parameter, bool isBool, int value, AnimatorLook look)
    {
        Trigger = trigger;
        Parameter = parameter;
        IsBool = isBool;
        Value = value;
        Look = look ?? throw new ArgumentNullException(nameof(look));
    }

    public string? Trigger { get; }
    public string? Parameter { get; }
    public bool IsBool { get; }
    public int Value { get; }
    public AnimatorLook Look { get; }
}
