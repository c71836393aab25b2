/*
 * Keeps a tree of transforms in which the local values are stored and the world matrix is derived
 * on read. Setting a local value raises Version and marks the transform and its descendants dirty;
 * the next read of localToWorldMatrix rebuilds it, asking the parent for its own matrix first.
 * World setters convert through the parent and end in the local setters. SetParent also keeps
 * scene root lists and active state in step, which SetParentRaw and DetachFromParent leave to
 * their caller.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Core;

/// <summary>
/// Position (z orders stacked things), rotation about z in degrees and scale (negative x mirrors),
/// relative to the parent. World values are derived lazily from a cached matrix.
/// </summary>
public class Transform : Component
{
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;
    private Transform? parentT;
    private readonly List<Transform> children = new(0);
    private Matrix world = Matrix.Identity;
    /// <summary>
    /// When this is true, the descendants must be dirty too, or they would go on returning a stale
    /// matrix.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Bumped whenever this transform's own local values are written; physics uses it to notice teleports.</summary>
    public int Version { get; private set; }

    public Transform? parent => parentT;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root { get { var t = this; while (t.parentT is not null) t = t.parentT; return t; } }

    public Vector3 localPosition { get => localPos; set { localPos = value; Touch(); } }
    public float localRotation { get => localRot; set { localRot = value; Touch(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; Touch(); } }

    public Matrix localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Row-vector order: scale, then rotation, then translation, then the parent. With
                // scale 2, rotation 90 and position (5, 0), the point (1, 0) becomes (2, 0), (0,
                // 2) and finally (5, 2).
                var local = Matrix.CreateScale(localScl) * Matrix.CreateRotationZ(MathHelper.ToRadians(localRot)) * Matrix.CreateTranslation(localPos);
                world = parentT is null ? local : local * parentT.localToWorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// Inverted anew at each access, so keep the result when converting many points.
    /// </summary>
    public Matrix worldToLocalMatrix => Matrix.Invert(localToWorldMatrix);

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parentT is null ? value : Vector3.Transform(value, parentT.worldToLocalMatrix);
    }

    /// <summary>World rotation in degrees: the angle of the world up axis from +y, counter-clockwise.</summary>
    public float rotation
    {
        get
        {
            var m = localToWorldMatrix;
            // Measured on the y axis because a negative x scale does not turn it. At 90 degrees
            // M21 is -1 and M22 is 0, giving 90; a local rotation of 270 reads back as -90.
            return MathHelper.ToDegrees(MathF.Atan2(-m.M21, m.M22));
        }
        set
        {
            if (parentT is null) { localRotation = value; return; }
            // A mirrored parent reverses the sense of turning: under one with rotation 0, a world
            // rotation of 30 needs a local one of -30.
            float sign = parentT.IsMirrored ? -1f : 1f;
            localRotation = sign * (value - parentT.rotation);
        }
    }

    /// <summary>True when the world matrix flips handedness (an odd number of negative scales).</summary>
    public bool IsMirrored
    {
        get { var m = localToWorldMatrix; return m.M11 * m.M22 - m.M12 * m.M21 < 0; }
    }

    public Vector3 lossyScale
    {
        get
        {
            var m = localToWorldMatrix;
            float sx = new Vector2(m.M11, m.M12).Length();
            float sy = new Vector2(m.M21, m.M22).Length();
            // A flip is reported on x whichever axis caused it. A scale of (-1, -1) is no flip and
            // reads as (1, 1), with the half turn showing up in rotation.
            if (IsMirrored) sx = -sx;
            return new Vector3(sx, sy, m.M33);
        }
    }

    public Vector3 up { get { var m = localToWorldMatrix; return Normalized(new Vector3(m.M21, m.M22, 0)); } set => rotation = MathHelper.ToDegrees(MathF.Atan2(-value.X, value.Y)); }
    public Vector3 right { get { var m = localToWorldMatrix; return Normalized(new Vector3(m.M11, m.M12, 0)); } }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Ignores translation but applies scale, so the result need not have the length of the input.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.TransformNormal(d, localToWorldMatrix);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.TransformNormal(d, worldToLocalMatrix);

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Rotates about a world point by degrees (counter-clockwise), moving and turning the object.</summary>
    public void RotateAround(Vector3 point, float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var p = position - point;
        // Turns the offset from the point and keeps z: about the origin, (1, 0) turned by 90
        // degrees lands on (0, 1).
        position = new Vector3(point.X + p.X * c - p.Y * s, point.Y + p.X * s + p.Y * c, position.Z);
        rotation += degrees;
    }

    /// <summary>
    /// Changes the local angle, so under a mirrored parent the object turns the other way in the
    /// world.
    /// </summary>
    public void Rotate(float degrees) => localRotation += degrees;

    public void SetPositionAndRotation(Vector3 pos, float rot) { position = pos; rotation = rot; }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        // A cycle would make root and the matrix lookup run forever. The walk starts at newParent
        // itself, so parenting to itself is refused too.
        for (var t = newParent; t is not null; t = t.parentT)
            if (t == this) throw new InvalidOperationException($"Cannot parent '{gameObject.name}' under its own descendant.");
        Vector3 wp = default; float wr = 0; Vector3 ws = default;
        // Read before detaching, while the old parent still determines them.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }
        bool wasActive = gameObject.activeInHierarchy;
        DetachFromParent();
        if (newParent is null) gameObject.scene.AddRoot(gameObject);
        else
        {
            // Comes before AttachTo, which may change gameObject.scene to the new parent's; the
            // old scene would then keep a stale root.
            gameObject.scene.RemoveRoot(gameObject);
            AttachTo(newParent);
        }
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 3 under a parent scale of 2 becomes 1.5 locally. Dividing per axis
            // cannot reproduce the skew of a rotated child under an unevenly scaled parent.
            localScl = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
            MarkDirty();
            position = wp;
            rotation = wr;
        }
        else MarkDirty();
        if (wasActive != gameObject.activeInHierarchy) engine.Activation.Refresh(gameObject);
    }

    /// <summary>Makes room for <paramref name="capacity"/> children, so parenting pooled things later does not grow the list.</summary>
    public void ReserveChildren(int capacity) => children.EnsureCapacity(capacity);

    /// <summary>
    /// Reorders only among a parent's children; a root keeps its place in the scene's list.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (parentT is null) return;
        parentT.children.Remove(this);
        parentT.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentT is null) return;
        parentT.children.Remove(this);
        parentT.children.Insert(0, this);
    }

    public int GetSiblingIndex() => parentT is null ? 0 : parentT.children.IndexOf(this);

    /// <summary>
    /// Each part between slashes names a direct child of the previous match; the first of equal
    /// names wins, and a missing part gives null.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
                if (current.children[i].gameObject.name == part) { next = current.children[i]; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentT) if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Has no cycle check and does not detach first, so the transform must not have a parent yet.
    /// </summary>
    internal void SetParentRaw(Transform p) { AttachTo(p); MarkDirty(); }

    internal void DetachFromParent()
    {
        if (parentT is null) return;
        parentT.children.Remove(this);
        parentT = null;
    }

    /// <summary>Moves this root (and its subtree) into another scene's list.</summary>
    internal void SetSceneRecursive(Scene s)
    {
        gameObject.scene = s;
        for (int i = 0; i < children.Count; i++) children[i].SetSceneRecursive(s);
    }

    private void AttachTo(Transform p)
    {
        parentT = p;
        p.children.Add(this);
        // Comparing this one object is enough, because a subtree shares one scene.
        if (gameObject.scene != p.gameObject.scene) SetSceneRecursive(p.gameObject.scene);
    }

    private void Touch() { Version++; MarkDirty(); }

    private void MarkDirty()
    {
        // A dirty leaf has nothing below it to mark.
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    /// <summary>
    /// Leaves Version alone: the parent moved, but the local values here did not change.
    /// </summary>
    private void MarkDirtyFromParent()
    {
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    /// <summary>
    /// Under a parent scale of almost zero the world value is kept as the local one, rather than
    /// becoming infinite.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private static Vector3 Normalized(Vector3 v) { float l = v.Length(); return l < 1e-12f ? Vector3.Zero : v / l; }
}
