/*
 * Routes interface events by component type: each UIEventKind maps to one handler interface, and a
 * component takes part while it implements that interface and is live. FindHandler picks the
 * receiving object by walking up the parents; Send then delivers to the object it is given and
 * does not climb further. Handles and Call must list the same kinds, because Call casts without
 * checking.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Platform.UI;

/// <summary>
/// Finds the object that handles an event (the target or its nearest ancestor with a live handler) and
/// calls every handler on it. A handler that throws is logged and the others still run.
/// </summary>
internal static class UIEventDispatch
{
    /// <summary>
    /// A null start gives null. An object whose handlers are all switched off is passed over, so an
    /// ancestor can take the event.
    /// </summary>
    public static GameObject? FindHandler(GameObject? go, UIEventKind kind)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (HasHandler(t.gameObject, kind)) return t.gameObject;
        return null;
    }

    public static bool HasHandler(GameObject go, UIEventKind kind)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (Handles(c, kind) && IsOn(c)) return true;
        }
        return false;
    }

    /// <summary>
    /// Liveness is tested just before each call, so a component switched off by an earlier handler
    /// in this pass is skipped.
    /// </summary>
    public static void Send(GameObject go, UIEventKind kind, PointerEventData? data)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (!Handles(c, kind) || !IsOn(c)) continue;
            // Null data suits Select, Deselect and Submit, whose handlers take no argument; the
            // other kinds pass it straight on.
            try { Call(c, kind, data!); }
            catch (Exception e) { go.engine.Log.Exception(e, c); }
        }
    }

    /// <summary>
    /// A component that is not a Behaviour is ruled out by destruction alone.
    /// </summary>
    private static bool IsOn(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private static bool Handles(Component c, UIEventKind kind) => kind switch
    {
        UIEventKind.PointerDown => c is IPointerDownHandler,
        UIEventKind.PointerUp => c is IPointerUpHandler,
        UIEventKind.PointerClick => c is IPointerClickHandler,
        UIEventKind.BeginDrag => c is IBeginDragHandler,
        UIEventKind.Drag => c is IDragHandler,
        UIEventKind.EndDrag => c is IEndDragHandler,
        UIEventKind.Select => c is ISelectHandler,
        UIEventKind.Deselect => c is IDeselectHandler,
        UIEventKind.Submit => c is ISubmitHandler,
        UIEventKind.Scroll => c is IScrollHandler,
        _ => false,
    };

    private static void Call(Component c, UIEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case UIEventKind.PointerDown: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case UIEventKind.PointerUp: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case UIEventKind.PointerClick: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case UIEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case UIEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case UIEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            case UIEventKind.Select: ((ISelectHandler)c).OnSelect(); break;
            case UIEventKind.Deselect: ((IDeselectHandler)c).OnDeselect(); break;
            case UIEventKind.Submit: ((ISubmitHandler)c).OnSubmit(); break;
            case UIEventKind.Scroll: ((IScrollHandler)c).OnScroll(data); break;
        }
    }
}
