using Tetherline.Platform.Core;

namespace Tetherline.Framework;

/// <summary>
/// How a folder reaches a manager of a folder above it: through a small interface it declares itself
/// (<typeparamref name="TPort"/>), the way a car reaches the game through its port. The folder that owns the
/// manager says once, as the game's code loads, how the manager is found: its <c>Instance</c>, so reading
/// <see cref="Instance"/> is the same lazy lookup, in the same order, as reading the manager's own.
/// </summary>
public static class Port<TPort> where TPort : class
{
    private static Func<TPort?>? find;

    /// <summary>Called by the owning folder's module initializer: where the manager behind this port is found.</summary>
    public static void FoundBy(Func<TPort?> finder) => find = finder;

    /// <summary>The live manager behind the port, or null when there is none (or no folder said how to find it).</summary>
    [AliveOrNull]
    public static TPort? Instance
    {
        get
        {
            var port = find?.Invoke();
            return port is EngineObject obj && !obj.IsAlive() ? null : port;
        }
    }
}
