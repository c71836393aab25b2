using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>
/// Sends trigger and collision messages to the behaviours of a collider's object and, when the body belongs
/// to another object, to that one too. Behaviours that are switched off still hear them, as in Unity, so
/// they can switch themselves on in response; objects that are off hear nothing.
/// </summary>
internal sealed class CollisionMessenger
{
    private enum Kind { TriggerEnter, TriggerExit, CollisionEnter, CollisionExit }

    private readonly Engine engine;
    private readonly Collision2D collision = new();

    public CollisionMessenger(Engine engine) { this.engine = engine; }

    public void Send(Collider2D self, Collider2D other, bool trigger, bool enter)
    {
        var kind = trigger ? (enter ? Kind.TriggerEnter : Kind.TriggerExit) : (enter ? Kind.CollisionEnter : Kind.CollisionExit);
        if (self.IsDestroyed || !self.IsAttached) return;
        var own = self.gameObject;
        SendToObject(own, self, other, kind);
        var rb = self.attachedRigidbody;
        if (rb is not null && !rb.IsDestroyed && rb.gameObject != own) SendToObject(rb.gameObject, self, other, kind);
    }

    private static string HookName(Kind kind) => kind switch
    {
        Kind.TriggerEnter => "OnTriggerEnter2D",
        Kind.TriggerExit => "OnTriggerExit2D",
        Kind.CollisionEnter => "OnCollisionEnter2D",
        _ => "OnCollisionExit2D",
    };

    private void SendToObject(GameObject go, Collider2D self, Collider2D other, Kind kind)
    {
        if (!go.activeInHierarchy) return;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not MonoBehaviour mb || mb.IsDestroyed || !mb.HasAwoken) continue;
            var probe = engine.Probe;
            long before = probe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: mb.OnTriggerEnter2D(other); break;
                    case Kind.TriggerExit: mb.OnTriggerExit2D(other); break;
                    case Kind.CollisionEnter: collision.Set(self, other); mb.OnCollisionEnter2D(collision); break;
                    case Kind.CollisionExit: collision.Set(self, other); mb.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception e) { engine.Log.Exception(e, mb); }
            probe?.ChargeCallback(mb.GetType(), HookName(kind), GC.GetAllocatedBytesForCurrentThread() - before);
            if (!go.activeInHierarchy) return;
        }
    }
}
