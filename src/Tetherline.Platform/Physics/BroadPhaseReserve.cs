using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Aether's broad phase starts its move and pair buffers at 16 entries and doubles them when a step moves
/// more proxies, so re-placing a long static shape mid-game grows them. It has no public way to reserve, so
/// both are sized once when the world is made; if a later Aether renames the fields, they grow as before.
/// </summary>
internal static class BroadPhaseReserve
{
    public const int MoveCapacity = 32768;
    public const int PairCapacity = 8192;

    public static void Apply(World world)
    {
        object broadPhase = world.ContactManager.BroadPhase;
        Grow(broadPhase, "_moveBuffer", "_moveCapacity", MoveCapacity);
        Grow(broadPhase, "_pairBuffer", "_pairCapacity", PairCapacity);
    }

    /// <summary>How many moved proxies the broad phase holds for the next step; null when Aether hides the count.</summary>
    public static int? PendingMoves(object broadPhase) =>
        FindField(broadPhase.GetType(), "_moveCount") is { FieldType: var t } field && t == typeof(int) ? (int)field.GetValue(broadPhase)! : null;

    /// <summary>Drops the moves queued after the first <paramref name="count"/>: for proxies about to be removed unseen by any step.</summary>
    public static void ForgetMovesAfter(object broadPhase, int count)
    {
        if (FindField(broadPhase.GetType(), "_moveCount") is { } field && field.FieldType == typeof(int) && (int)field.GetValue(broadPhase)! > count)
            field.SetValue(broadPhase, count);
    }

    private static void Grow(object owner, string bufferName, string capacityName, int size)
    {
        var buffer = FindField(owner.GetType(), bufferName);
        var capacity = FindField(owner.GetType(), capacityName);
        if (buffer is null || capacity?.FieldType != typeof(int) || !buffer.FieldType.IsArray) return;
        if ((int)capacity.GetValue(owner)! >= size) return;
        var grown = Array.CreateInstance(buffer.FieldType.GetElementType()!, size);
        if (buffer.GetValue(owner) is Array old) Array.Copy(old, grown, old.Length);
        buffer.SetValue(owner, grown);
        capacity.SetValue(owner, size);
    }

    // The fields live on the generic base class, which GetField does not search for private members.
    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type is not null; type = type.BaseType)
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) is { } field) return field;
        return null;
    }
}
