using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// A rectangle placed in its parent's rectangle by anchors (fractions of the parent), a pivot (fraction of
/// itself), an anchored position (pivot from the anchor reference point) and a size delta (size beyond the
/// anchors' span). Canvas units; the object's transform scale and rotation apply about the pivot. It
/// keeps the transform's local position in step, and a local position written directly moves the anchored
/// position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    private Vector2 anchoredPositionValue, sizeDeltaValue = new(100f);
    private Vector2 lastWritten;

    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    protected internal override void OnAttached() => lastWritten = Xy(transform.localPosition);

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; Place(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; Place(); } }
    public Vector2 pivot { get => pivotValue; set { pivotValue = value; Place(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; Place(); } }

    public Vector2 anchoredPosition
    {
        get { AdoptExternalMove(); return anchoredPositionValue; }
        set { AdoptExternalMove(); anchoredPositionValue = value; Place(); }
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var d = value - offsetMin;
            sizeDeltaValue -= d;
            anchoredPosition += d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            sizeDeltaValue += d;
            anchoredPosition += d * pivotValue;
        }
    }

    /// <summary>Sets anchors to the parent's corners and offsets to zero: the rectangle fills its parent.</summary>
    public void Stretch()
    {
        anchorMinValue = Vector2.Zero; anchorMaxValue = Vector2.One;
        sizeDeltaValue = Vector2.Zero; AdoptExternalMove(); anchoredPositionValue = Vector2.Zero;
        Place();
    }

    /// <summary>
    /// Draws this rectangle and everything in it this many times larger, about its pivot, as a transform
    /// scale would; unlike a scale, words inside are laid out at the larger size, so they stay crisp. A scale
    /// is for a moment (a button's press, a window opening); a zoom is a layout (a panel sized to the window).
    /// </summary>
    public float zoom { get; set; } = 1f;

    /// <summary>The product of the zooms of this rectangle and those around it, up to its canvas.</summary>
    public float ZoomFromCanvas()
    {
        float z = 1f;
        for (var r = this; r is not null && !r.IsCanvasRoot; r = r.parentRect) z *= r.zoom;
        return z;
    }

    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>True on a canvas's own rectangle: it is the screen, in canvas units.</summary>
    public bool IsCanvasRoot => gameObject.GetComponent<Canvas>() is not null;

    /// <summary>The rectangle in its own local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-size * pivotValue, size);
        }
    }

    private Vector2 Size()
    {
        if (IsCanvasRoot) return gameObject.GetComponent<Canvas>()!.Size;
        var parent = parentRect;
        var span = parent is null ? Vector2.Zero : parent.Size() * (anchorMaxValue - anchorMinValue);
        return span + sizeDeltaValue;
    }

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = parentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.rect;
        var aMin = pr.PointAt(anchorMinValue);
        var aMax = pr.PointAt(anchorMaxValue);
        return aMin + (aMax - aMin) * pivotValue;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = parentRect?.Size() ?? Vector2.Zero;
        var d = sizeDeltaValue;
        if (axis == Axis.Horizontal) d.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else d.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDelta = d;
    }

    /// <summary>Writes the transform's local position from the anchors (the canvas root: from the screen).</summary>
    internal void Place()
    {
        if (IsDestroyed || !IsAttached) return;
        var t = transform;
        if (IsCanvasRoot)
        {
            var canvas = gameObject.GetComponent<Canvas>()!;
            var centre = canvas.ScreenCentre;
            float s = canvas.scaleFactor;
            if (Xy(t.localPosition) != centre) t.localPosition = new Vector3(centre, 0f);
            if (t.localScale != new Vector3(s, s, 1f)) t.localScale = new Vector3(s, s, 1f);
            if (t.localRotation != 0f) t.localRotation = 0f;
            lastWritten = centre;
            return;
        }
        AdoptExternalMove();
        var desired = AnchorReference() + anchoredPositionValue;
        if (Xy(t.localPosition) != desired) t.localPosition = new Vector3(desired, t.localPosition.Z);
        lastWritten = desired;
    }

    private void AdoptExternalMove()
    {
        if (!IsAttached || IsCanvasRoot) return;
        var now = Xy(transform.localPosition);
        if (now != lastWritten) { anchoredPositionValue += now - lastWritten; lastWritten = now; }
    }

    /// <summary>This rectangle's local space to the parent's (the screen, in pixels, for a canvas root).</summary>
    internal Matrix LocalMatrix()
    {
        var t = transform;
        return Matrix.CreateScale(t.localScale * new Vector3(zoom, zoom, 1f)) * Matrix.CreateRotationZ(MathHelper.ToRadians(t.localRotation)) * Matrix.CreateTranslation(t.localPosition);
    }

    /// <summary>Local space to screen pixels (bottom-left origin), placing every rectangle up to the canvas first.</summary>
    public Matrix LocalToScreenMatrix()
    {
        PlaceChain();
        var m = Matrix.Identity;
        for (var r = this; r is not null; r = r.IsCanvasRoot ? null : r.parentRect) m *= r.LocalMatrix();
        return m;
    }

    private void PlaceChain()
    {
        if (!IsCanvasRoot) parentRect?.PlaceChain();
        Place();
    }

    /// <summary>Corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        var m = LocalToScreenMatrix();
        var r = rect;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var m = LocalToScreenMatrix();
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        local = Xy(Vector3.Transform(new Vector3(screenPoint, 0), Matrix.Invert(m)));
        return true;
    }

    /// <summary>Whether a screen point (pixels, bottom-left origin) lies inside this rectangle as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenPointToLocal(screenPoint, out var local) && rect.Contains(local);

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
