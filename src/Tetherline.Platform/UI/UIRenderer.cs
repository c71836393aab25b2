/*
 * Each Draw call opens the batch, walks the live canvases' trees through DrawNode and closes the
 * batch. Matrix, alpha, clip and unit scale go down the recursion as arguments, so a node's
 * changes reach its descendants but not its siblings. The batcher and the single draw context are
 * shared, so each node sets their clip and unit scale again before drawing. The canvas list must
 * arrive already sorted.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tetherline.Platform.UI;

/// <summary>
/// Draws canvases in sort order, each tree in hierarchy order (a parent under its children, later siblings
/// on top), with canvas-group alpha, selectable tints and press scale, and clipping rectangles.
/// </summary>
internal sealed class UIRenderer : IDisposable
{
    private readonly UIBatcher batcher = new();
    private readonly UIDrawContext context;

    public UIRenderer(Rendering.TextureStore textures) { context = new UIDrawContext(textures, batcher); }

    public int DrawCalls => batcher.DrawCalls;
    public int GraphicsDrawn { get; private set; }

    public void Draw(GraphicsDevice device, List<Canvas> canvases, int width, int height)
    {
        batcher.Begin(device, width, height);
        GraphicsDrawn = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive) continue;
            DrawNode(RectTransform.Of(canvas.gameObject), Matrix.Identity, 1f, null, canvas.scaleFactor);
        }
        batcher.SetClip(null);
        batcher.End();
    }

    private void DrawNode(RectTransform rt, in Matrix parent, float alpha, Rect? clip, float unitScale)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return;
        rt.Place();
        Selectable? selectable = null;
        bool masks = false;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            // A group at 0.5 under an inherited 0.5 gives 0.25; one that ignores its parents gives
            // 0.5.
            if (c is CanvasGroup g && g.enabled) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (c is RectMask2D m && m.enabled) masks = true;
            else if (c is Selectable s && s.isActiveAndEnabled) selectable = s;
        }
        // Leaves before the child loop, so the whole subtree is skipped.
        if (alpha <= 0.001f) return;
        var local = rt.LocalMatrix();
        // Multiplied on the left, the press scale applies in local space before placement, and
        // children inherit it through the matrix.
        if (selectable is not null && selectable.StateScale() is var scale && scale != 1f) local = Matrix.CreateScale(scale, scale, 1f) * local;
        var matrix = local * parent;
        unitScale *= rt.zoom;
        context.UnitScale = unitScale;

        batcher.SetClip(clip);
        for (int i = 0; i < go.ComponentCount; i++)
        {
            if (go.GetComponentAt(i) is not Graphic graphic || !graphic.enabled) continue;
            var tint = graphic.color;
            // A graphic's own tint source wins over the selectable on this object, which tints
            // only its target graphic.
            var source = graphic.TintSource ?? (selectable is not null && selectable.targetGraphic == graphic ? selectable : null);
            if (source is not null) tint = UIColor.Multiply(tint, source.StateTint());
            graphic.Draw(context, matrix, UIColor.WithAlpha(tint, alpha));
            GraphicsDrawn++;
        }
        // Narrowed only after this node's graphics are drawn, so a mask clips its descendants, not
        // itself.
        if (masks) clip = UIClip.Intersect(clip, UIClip.ScreenBounds(rt.rect, matrix));
        var t = rt.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (child is not null) DrawNode(child, matrix, alpha, clip, unitScale);
        }
    }

    public void Dispose() => batcher.Dispose();
}
