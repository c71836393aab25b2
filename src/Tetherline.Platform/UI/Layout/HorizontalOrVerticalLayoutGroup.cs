/*
 * Lays children out along a main axis, which IsVertical maps to height or width, so one algorithm
 * serves both rows and columns. PreferredSize sums the children on the main axis and takes the
 * largest on the cross axis. SetLayout uses the same ChildSize measure, first to total the
 * children and find the spare room, then again to place them one after another.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Text;

namespace Tetherline.Platform.UI;

/// <summary>
/// Children in one row or column with spacing. Without size control a child keeps its own size; with it
/// the child gets its preferred size, and force-expand shares out the spare room (main axis) or fills the
/// padded width (cross axis).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    protected abstract bool IsVertical { get; }

    public float spacing { get; set; }
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }

    public override Vector2 PreferredSize()
    {
        var kids = LayoutChildren();
        float main = 0f, cross = 0f;
        for (int i = 0; i < kids.Count; i++)
        {
            var s = ChildSize(kids[i]);
            main += Main(s);
            cross = MathF.Max(cross, Cross(s));
        }
        if (kids.Count > 1) main += spacing * (kids.Count - 1);
        var p = padding;
        return IsVertical ? new Vector2(cross + p.horizontal, main + p.vertical) : new Vector2(main + p.horizontal, cross + p.vertical);
    }

    public override void SetLayout()
    {
        var kids = LayoutChildren();
        if (kids.Count == 0) return;
        var size = rectTransform.rect.size;
        var p = padding;
        float availMain = IsVertical ? size.Y - p.vertical : size.X - p.horizontal;
        float availCross = IsVertical ? size.X - p.horizontal : size.Y - p.vertical;
        bool controlMain = IsVertical ? childControlHeight : childControlWidth;
        bool controlCross = IsVertical ? childControlWidth : childControlHeight;
        bool expandMain = IsVertical ? childForceExpandHeight : childForceExpandWidth;
        bool expandCross = IsVertical ? childForceExpandWidth : childForceExpandHeight;

        float total = spacing * (kids.Count - 1);
        for (int i = 0; i < kids.Count; i++) total += Main(ChildSize(kids[i]));
        // Spare room is split equally, not in proportion to size. With 290 available and three
        // children of 50 spaced by 10, the total is 170, so each gains 40 and becomes 90. Children
        // that overflow are not shrunk, as the spare room stops at zero.
        float extra = controlMain && expandMain ? MathF.Max(0f, availMain - total) / kids.Count : 0f;
        // The children now fill the axis, so the alignment offset below becomes zero.
        if (extra > 0f) total = availMain;

        float alignMain = IsVertical ? childAlignment.VerticalFromTop() : childAlignment.Horizontal();
        float alignCross = IsVertical ? childAlignment.Horizontal() : childAlignment.VerticalFromTop();
        // Negative when the children overflow: 100 available, a total of 170 and a factor of 0.5
        // start them at -35, spilling equally over both ends.
        float pos = (availMain - total) * alignMain;
        for (int i = 0; i < kids.Count; i++)
        {
            var s = ChildSize(kids[i]);
            float m = Main(s) + extra;
            // Force-expand has no effect on an axis whose size is not controlled.
            float c = controlCross && expandCross ? availCross : Cross(s);
            float crossPos = (availCross - c) * alignCross;
            var childSize = IsVertical ? new Vector2(c, m) : new Vector2(m, c);
            if (IsVertical) Place(kids[i], p.left + crossPos, p.top + pos, childSize);
            else Place(kids[i], p.left + pos, p.top + crossPos, childSize);
            pos += m + spacing;
        }
    }

    /// <summary>
    /// The early return skips measuring the preferred size when neither axis needs it; otherwise
    /// each axis chooses separately between preferred and current size.
    /// </summary>
    private Vector2 ChildSize(RectTransform child)
    {
        var own = child.rect.size;
        if (!childControlWidth && !childControlHeight) return own;
        var preferred = PreferredSizeOf(child);
        return new Vector2(childControlWidth ? preferred.X : own.X, childControlHeight ? preferred.Y : own.Y);
    }

    private float Main(Vector2 v) => IsVertical ? v.Y : v.X;
    private float Cross(Vector2 v) => IsVertical ? v.X : v.Y;
}
