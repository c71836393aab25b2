using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Moves the contacts an emptied world pooled into a new world's pool, so the next game takes contacts
/// from it instead of making them again. A pooled contact was reset when its pair parted: no fixtures, no
/// edges, no manifold points; a world takes one from its pool for each new pair as it does within a game,
/// and which one it takes decides nothing. Aether keeps the pool private; if a later Aether hides it
/// otherwise, nothing moves and the new world makes its own.
/// </summary>
internal static class ContactPoolTransfer
{
    private static readonly FieldInfo? Pool = typeof(ContactManager).GetField("_contactPoolList", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly PropertyInfo? Next = typeof(Contact).GetProperty(nameof(Contact.Next), BindingFlags.Instance | BindingFlags.Public);

    /// <summary>The number of contacts moved; 0 when there were none or the pool could not be reached.</summary>
    public static int Move(ContactManager from, ContactManager to)
    {
        if (Pool is null || Next?.SetMethod is null) return 0;
        if (Pool.GetValue(from) is not Contact oldHead || Pool.GetValue(to) is not Contact newHead) return 0;
        // The pool is a chain from its head that ends at the head itself (or at null): the new world's end
        // goes on the last contact moved.
        var newEnd = newHead.Next;
        if (newEnd != newHead && newEnd is not null) return 0;
        var first = oldHead.Next;
        if (first is null || first == oldHead) return 0;
        int moved = 1;
        var last = first;
        while (last.Next is { } n && n != oldHead) { last = n; moved++; }
        var oldEnd = last.Next;
        Next.SetValue(last, newEnd);
        Next.SetValue(newHead, first);
        // The old world is dropped, but it is left with an empty pool rather than a share of the new one's.
        Next.SetValue(oldHead, oldEnd);
        return moved;
    }
}
