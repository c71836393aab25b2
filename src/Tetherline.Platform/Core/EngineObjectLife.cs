using System.Diagnostics.CodeAnalysis;

namespace Tetherline.Platform.Core;

/// <summary>
/// A destroyed engine object is still a reference, so a null test (and <c>?.</c>) takes it for a live one.
/// <see cref="IsAlive"/> asks both questions at once.
/// </summary>
public static class EngineObjectLife
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
