namespace Tetherline.Framework;

/// <summary>
/// A reference the scene build leaves unset on purpose: optional (the object may simply not have it) or
/// filled during play. Every other engine-object reference of a manager or screen must be set once its
/// scene is built; a test holds every scene to that.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UnwiredAttribute : Attribute
{
    public UnwiredAttribute(string why) { Why = why; }

    public string Why { get; }
}
