using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// A list whose rows move inside a viewport: a scroll rect, or a scroller of the game's own. Keyboard and
/// gamepad focus can reach its rows while they are scrolled away, and it is moved to show them.
/// </summary>
public interface IScrolledList
{
    /// <summary>The visible window of the list; rows outside it are hidden or clipped.</summary>
    RectTransform ListViewport { get; }
    /// <summary>What moves: its parent's space is the one <see cref="MoveContentBy"/> is given in.</summary>
    RectTransform? ListContent { get; }
    /// <summary>Moves the content by <paramref name="delta"/> at once (as the wheel does), in its parent's units, and stops any coasting.</summary>
    void MoveContentBy(Vector2 delta);
}

/// <summary>Brings a focused row of a scrolled list fully into the list's viewport, scrolling the least needed.</summary>
public static class ScrollIntoView
{
    [ThreadStatic] private static Vector3[]? corners;

    /// <summary>The nearest scrolled list that <paramref name="row"/> is a row of (inside its content), or null.</summary>
    public static IScrolledList? ListOf(Transform row)
    {
        for (var t = row.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<IScrolledList>() is { } list && list.ListContent is { } content
                && row.IsChildOf(content.transform)) return list;
        }
        return null;
    }

    /// <summary>Scrolls every list that holds <paramref name="row"/> (innermost first) until the row shows whole in each.</summary>
    public static void Reveal(GameObject row)
    {
        var rowRect = row.GetComponent<RectTransform>();
        if (rowRect is null) return;
        for (var list = ListOf(row.transform); list is not null; list = ListOf(((Component)list).transform))
        {
            if (list.ListContent is not { } content || content.parentRect is not { } space) continue;
            ScreenBounds(list.ListViewport, out var viewMin, out var viewMax);
            // The whole row the focused control stands in shows (a tile's car with its button), when it fits.
            ScreenBounds(RowIn(content, rowRect), out var rowMin, out var rowMax);
            if (rowMax.X - rowMin.X > viewMax.X - viewMin.X + 1f || rowMax.Y - rowMin.Y > viewMax.Y - viewMin.Y + 1f)
                ScreenBounds(rowRect, out rowMin, out rowMax);
            var shift = new Vector2(LeastShift(rowMin.X, rowMax.X, viewMin.X, viewMax.X, leadingIsMin: true),
                LeastShift(rowMin.Y, rowMax.Y, viewMin.Y, viewMax.Y, leadingIsMin: false));
            if (shift == Vector2.Zero) continue;
            // Pixels to the content's parent units: the window's scale and any zoom of a panel on the way.
            var origin = (viewMin + viewMax) * 0.5f;
            if (!space.ScreenPointToLocal(origin, out var from) || !space.ScreenPointToLocal(origin + shift, out var to)) continue;
            list.MoveContentBy(to - from);
        }
    }

    /// <summary>The child of <paramref name="content"/> that holds <paramref name="control"/>: the list's row.</summary>
    private static RectTransform RowIn(RectTransform content, RectTransform control)
    {
        var row = control.transform;
        while (row.parent is { } up && up != content.transform) row = up;
        return row.gameObject.GetComponent<RectTransform>() ?? control;
    }

    /// <summary>
    /// How far a row spanning [min, max] must move to lie inside [viewMin, viewMax]: nothing when it does, else
    /// the least that shows it; a row longer than the view shows its leading end (left, top).
    /// </summary>
    public static float LeastShift(float min, float max, float viewMin, float viewMax, bool leadingIsMin)
    {
        const float Slack = 0.5f;
        if (max - min > viewMax - viewMin) return leadingIsMin ? viewMin - min : viewMax - max;
        if (min < viewMin - Slack) return viewMin - min;
        if (max > viewMax + Slack) return viewMax - max;
        return 0f;
    }

    /// <summary>Whether a screen point lies inside the viewport of a list that <paramref name="row"/> is a row of; false when it is in no list.</summary>
    internal static bool TryClampIntoList(Transform row, Vector2 point, out Vector2 clamped, out RectTransform? viewport)
    {
        clamped = point;
        viewport = null;
        var list = ListOf(row);
        if (list is null) return false;
        viewport = list.ListViewport;
        ScreenBounds(viewport, out var min, out var max);
        // A point a pixel inside the edge, so the viewport itself is what a ray there meets first.
        var inset = Vector2.Min(new Vector2(1f), (max - min) * 0.5f);
        clamped = Vector2.Clamp(point, min + inset, max - inset);
        return true;
    }

    internal static void ScreenBounds(RectTransform rt, out Vector2 min, out Vector2 max)
    {
        var c = corners ??= new Vector3[4];
        rt.GetWorldCorners(c);
        min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
    }
}
