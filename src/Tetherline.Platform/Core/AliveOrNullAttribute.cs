namespace Tetherline.Platform.Core;

/// <summary>
/// Marks a member that never hands out a destroyed engine object: it gives a live one or null, so <c>?.</c>
/// on its result is exact.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = false)]
public sealed class AliveOrNullAttribute : Attribute;
