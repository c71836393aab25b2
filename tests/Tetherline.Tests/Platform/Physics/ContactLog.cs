/*
 * Records the physics messages its object receives, in order of arrival, so that a test can
 * compare the whole list or count one kind; add it before the steps whose messages matter.
 */
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

/// <summary>Writes every trigger and collision message it hears as "Kind:otherName".</summary>
public sealed class ContactLog : MonoBehaviour
{
    public readonly List<string> Lines = new();

    /// <summary>
    /// The colon is part of the prefix, so the kind must be given in full: "TriggerEnter" counts
    /// its lines, while "Trigger" counts none.
    /// </summary>
    public int CountOf(string kind) => Lines.FindAll(l => l.StartsWith(kind + ":", StringComparison.Ordinal)).Count;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add("TriggerEnter:" + other.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add("TriggerExit:" + other.name);
    protected internal override void OnCollisionEnter2D(Collision2D c) => Lines.Add("CollisionEnter:" + c.collider.name);
    protected internal override void OnCollisionExit2D(Collision2D c) => Lines.Add("CollisionExit:" + c.collider.name);
}
