using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Collects Aether's contact begins and ends while the world steps and turns them into enter and exit
/// messages afterwards, counted per collider pair: enter when the first contact of a pair begins, exit when
/// its last one ends. Triggers are ordinary fixtures whose contacts are switched off before solving, which
/// keeps Aether on its allocation-free path (its sensor overlap test allocates on every step).
/// </summary>
internal sealed class ContactTracker
{
    private const int MaxDispatchPasses = 16;

    private List<ContactEvent> pending = new(64);
    private List<ContactEvent> dispatching = new(64);
    private readonly Dictionary<long, PairState> pairs = new(256);
    private readonly CollisionMessenger messenger;

    public ContactTracker(CollisionMessenger messenger) { this.messenger = messenger; }

    /// <summary>Pairs touching with solid (non-trigger) contacts; while there are none the solver can skip position correction.</summary>
    public int SolidPairCount { get; private set; }

    public int PairCount => pairs.Count;

    public void Hook(ContactManager manager)
    {
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
        manager.PreSolve = OnPreSolve;
    }

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b) pending.Add(new ContactEvent(a, b, true));
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is Collider2D a && contact.FixtureB?.Tag is Collider2D b) pending.Add(new ContactEvent(a, b, false));
    }

    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
    }

    private static bool IsTrigger(Fixture f) => f.Tag is Collider2D c && c.isTrigger;

    /// <summary>Sends the messages for everything queued; handlers that remove colliders queue more, which go out in the same call.</summary>
    public void Dispatch()
    {
        for (int pass = 0; pass < MaxDispatchPasses && pending.Count > 0; pass++)
        {
            (pending, dispatching) = (dispatching, pending);
            for (int i = 0; i < dispatching.Count; i++) Apply(dispatching[i]);
            dispatching.Clear();
        }
    }

    private void Apply(in ContactEvent e)
    {
        long key = Key(e.A, e.B);
        if (e.Begin)
        {
            pairs.TryGetValue(key, out var state);
            if (state.Count == 0) state.Trigger = e.A.isTrigger || e.B.isTrigger;
            state.Count++;
            pairs[key] = state;
            if (state.Count != 1) return;
            if (!state.Trigger) SolidPairCount++;
            messenger.Send(e.A, e.B, state.Trigger, enter: true);
            messenger.Send(e.B, e.A, state.Trigger, enter: true);
        }
        else
        {
            if (!pairs.TryGetValue(key, out var state)) return;
            if (--state.Count > 0) { pairs[key] = state; return; }
            pairs.Remove(key);
            if (!state.Trigger) SolidPairCount--;
            messenger.Send(e.A, e.B, state.Trigger, enter: false);
            messenger.Send(e.B, e.A, state.Trigger, enter: false);
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
