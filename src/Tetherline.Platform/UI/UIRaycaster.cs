using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: canvases from the highest sort order down, and
/// in each the tree from the last drawn element back. Inactive objects, disabled graphics, groups that do
/// not block raycasts and anything outside its clipping rectangles are passed over.
/// </summary>
internal static class UIRaycaster
{
    public static GameObject? Raycast(List<Canvas> canvases, Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive) continue;
            var hit = Hit(RectTransform.Of(canvas.gameObject), Matrix.Identity, true, null, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? Hit(RectTransform rt, in Matrix parent, bool blocks, Rect? clip, Vector2 point)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return null;
        rt.Place();
        var m = rt.LocalMatrix() * parent;
        RectMask2D? mask = null;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is CanvasGroup g && g.enabled) blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
            else if (c is RectMask2D rm && rm.enabled) mask = rm;
        }
        if (mask is not null)
        {
            clip = UIClip.Intersect(clip, UIClip.ScreenBounds(rt.rect, m));
            if (!clip.Value.Contains(point)) return null;
        }
        var t = rt.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child is null) continue;
            var hit = Hit(child, m, blocks, clip, point);
            if (hit is not null) return hit;
        }
        if (!blocks || (clip is { } c2 && !c2.Contains(point))) return null;
        Vector2? local = null;
        for (int i = go.ComponentCount - 1; i >= 0; i--)
        {
            if (go.GetComponentAt(i) is not Graphic graphic || !graphic.enabled || !graphic.raycastTarget) continue;
            local ??= Vector2.Transform(point, Matrix.Invert(m));
            if (graphic.HitsLocal(local.Value)) return go;
        }
        return null;
    }
}
