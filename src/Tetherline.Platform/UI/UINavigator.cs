using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;

namespace Tetherline.Platform.UI;

/// <summary>
/// Keyboard and gamepad menus: arrows move the selection to the nearest reachable selectable in that
/// direction, Next/Previous step through them in reading order, Submit presses the selection, Cancel
/// raises the system's cancel event. A selectable is reachable when it is interactable and nothing
/// covers its centre.
/// </summary>
internal sealed class UINavigator
{
    private readonly UISystem system;
    private readonly List<Selectable> candidates = new();
    private readonly Vector3[] corners = new Vector3[4];

    public UINavigator(UISystem system) { this.system = system; }

    public void Process(NavigationInput navigation)
    {
        var pressed = navigation.Pressed;
        if (pressed == NavigationKeys.None) return;
        var top = system.TopScope;
        var selected = system.currentSelectedGameObject?.GetComponent<Selectable>();
        // What the ring shows is what Submit presses, even while a window is still scaling in.
        var focused = system.FocusVisible && selected is not null && selected.IsInteractable() && InsideTop(selected, top) ? selected : null;
        var current = selected is not null && IsReachable(selected) && InsideTop(selected, top) ? selected : null;
        // A first key after a pointer press shows the focus where the pointer left it before moving it.
        var from = system.FocusVisible ? current ?? focused : null;

        if ((pressed & NavigationKeys.Cancel) != 0)
        {
            if (top?.cancelButton is { IsDestroyed: false } cancel && cancel.IsInteractable())
                UIEventDispatch.Send(cancel.gameObject, UIEventKind.Submit, null);
            // On a screen, the first Cancel puts the focus away and gives the keys back to the game.
            else if (top is { modal: false } && focused is not null) system.Select(null, false);
            // A window without a cancel button (a loading spinner) cannot be closed, and nothing behind it hears the key.
            else if (top is not { modal: true }) system.RaiseCancel();
            return;
        }

        if (Direction(pressed) is { } dir)
        {
            var next = from is null ? current ?? Entry(top) : FindInDirection(from, dir);
            if (next is not null) system.Select(next.gameObject, true);
        }
        else if ((pressed & (NavigationKeys.Next | NavigationKeys.Previous)) != 0)
        {
            var next = from is null ? current ?? Entry(top) : Step(from, (pressed & NavigationKeys.Next) != 0 ? 1 : -1);
            if (next is not null) system.Select(next.gameObject, true);
        }

        if ((pressed & NavigationKeys.Submit) != 0)
        {
            if (focused is not null) UIEventDispatch.Send(focused.gameObject, UIEventKind.Submit, null);
            else if (top is { modal: true } && Entry(top) is { } entry) system.Select(entry.gameObject, true);
            else if (top is { submitsDefault: true, defaultButton: { IsDestroyed: false } fallback } && fallback.isActiveAndEnabled && fallback.IsInteractable())
            {
                system.Select(fallback.gameObject, true);
                UIEventDispatch.Send(fallback.gameObject, UIEventKind.Submit, null);
            }
        }
    }

    private static bool InsideTop(Selectable s, FocusScope? top) => top is not { modal: true } || s.transform.IsChildOf(top.transform);

    private static Vector2? Direction(NavigationKeys keys)
    {
        if ((keys & NavigationKeys.Up) != 0) return Vector2.UnitY;
        if ((keys & NavigationKeys.Down) != 0) return -Vector2.UnitY;
        if ((keys & NavigationKeys.Left) != 0) return -Vector2.UnitX;
        if ((keys & NavigationKeys.Right) != 0) return Vector2.UnitX;
        return null;
    }

    /// <summary>The candidate scoring best by alignment over squared distance, measured from the edge of the current one.</summary>
    public Selectable? FindInDirection(Selectable from, Vector2 dir)
    {
        Bounds(from, out var centre, out var half);
        var origin = centre + dir * (MathF.Abs(dir.X) * half.X + MathF.Abs(dir.Y) * half.Y);
        Selectable? best = null;
        float bestScore = 0f;
        var list = Candidates();
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from) continue;
            Bounds(s, out var c, out _);
            var v = c - origin;
            float dot = Vector2.Dot(dir, v);
            if (dot <= 0f) continue;
            float score = dot / MathF.Max(v.LengthSquared(), 1e-4f);
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    /// <summary>Where navigation starts with nothing focused: the top scope's default, the chosen first selectable, else the first in reading order.</summary>
    private Selectable? Entry(FocusScope? top)
    {
        if (top?.defaultButton is { IsDestroyed: false } preferred && preferred.IsInteractable()) return preferred;
        var first = system.firstSelectedGameObject?.GetComponent<Selectable>();
        return first is not null && !first.IsDestroyed && IsReachable(first) ? first : FirstInReadingOrder();
    }

    private Selectable? FirstInReadingOrder()
    {
        var list = Candidates();
        Selectable? best = null;
        Vector2 bestPos = default;
        for (int i = 0; i < list.Count; i++)
        {
            Bounds(list[i], out var c, out _);
            if (best is null || ReadsBefore(c, bestPos)) { best = list[i]; bestPos = c; }
        }
        return best;
    }

    private Selectable? Step(Selectable current, int direction)
    {
        var list = Candidates();
        Bounds(current, out var at, out _);
        Selectable? best = null;
        Vector2 bestPos = default;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == current) continue;
            Bounds(list[i], out var c, out _);
            bool after = direction > 0 ? ReadsBefore(at, c) : ReadsBefore(c, at);
            if (!after) continue;
            bool closer = best is null || (direction > 0 ? ReadsBefore(c, bestPos) : ReadsBefore(bestPos, c));
            if (closer) { best = list[i]; bestPos = c; }
        }
        return best ?? Wrap(list, current, direction);
    }

    // Past the last, Tab comes round to the first (Shift+Tab past the first, to the last).
    private Selectable Wrap(List<Selectable> list, Selectable current, int direction)
    {
        Selectable? end = null;
        Vector2 endPos = default;
        for (int i = 0; i < list.Count; i++)
        {
            Bounds(list[i], out var c, out _);
            if (end is null || (direction > 0 ? ReadsBefore(c, endPos) : ReadsBefore(endPos, c))) { end = list[i]; endPos = c; }
        }
        return end ?? current;
    }

    // Top to bottom (y up), then left to right; rows within a pixel count as one.
    private static bool ReadsBefore(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 1f ? a.Y > b.Y : a.X < b.X;

    private List<Selectable> Candidates()
    {
        candidates.Clear();
        var all = system.Selectables;
        var top = system.TopScope;
        for (int i = 0; i < all.Count; i++) if (IsReachable(all[i]) && InsideTop(all[i], top)) candidates.Add(all[i]);
        return candidates;
    }

    private bool IsReachable(Selectable s)
    {
        if (!s.navigable || !s.IsInteractable()) return false;
        Bounds(s, out var centre, out _);
        var hit = system.Raycast(centre);
        if (hit is not null && hit.transform.IsChildOf(s.transform)) return true;
        // A row scrolled out of its list's viewport is reached where the list shows, when nothing covers the list there;
        // focus moving onto it scrolls it into view.
        if (!ScrollIntoView.TryClampIntoList(s.transform, centre, out var inView, out var viewport) || inView == centre) return false;
        hit = system.Raycast(inView);
        return hit is not null && hit.transform.IsChildOf(viewport!.transform);
    }

    private void Bounds(Selectable s, out Vector2 centre, out Vector2 half)
    {
        RectTransform.Of(s.gameObject).GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        centre = (min + max) * 0.5f;
        half = (max - min) * 0.5f;
    }
}
