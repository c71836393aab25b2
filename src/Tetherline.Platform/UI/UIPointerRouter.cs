/*
 * Process runs the wheel first, then hover, then each touch, which it raycasts and passes to
 * Press, Move or Release according to phase. A PointerEventData record carries a finger's press
 * target, drag target and click eligibility from one call to the next, from Began until Release
 * forgets it. IsOver answers from the hits gathered by the latest Process call.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Input;

namespace Tetherline.Platform.UI;

/// <summary>
/// Turns this frame's touches into interface events. A press goes to the topmost element's nearest
/// pointer-down (or click) handler; a release on the same handler is a click; moving past the drag
/// threshold hands the finger to the nearest drag handler and cancels the click.
/// </summary>
internal sealed class UIPointerRouter
{
    private const int MaxFingers = 16;
    private readonly UISystem system;
    /// <summary>
    /// The first pointerCount slots are fingers in progress; records beyond them are kept for
    /// reuse.
    /// </summary>
    private readonly PointerEventData[] pointers = new PointerEventData[MaxFingers];
    private readonly int[] overIds = new int[MaxFingers];
    private int pointerCount, overCount;
    private readonly PointerEventData wheel = new() { pointerId = InputSystem.MouseFinger };

    public UIPointerRouter(UISystem system) { this.system = system; }

    public bool IsOver(int fingerId)
    {
        for (int i = 0; i < overCount; i++) if (overIds[i] == fingerId) return true;
        return false;
    }

    public void Process(InputSystem input)
    {
        if (input.ScrollDelta != Vector2.Zero) Scroll(input.PointerPosition, input.ScrollDelta);
        system.SetHovered(input.HasMousePointer ? HoverTarget(input.PointerPosition) : null);
        // Rebuilt on each call, so a finger that has lifted or moved off the interface drops out.
        overCount = 0;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.IsOneButton) continue;
            var hit = system.Raycast(touch.position);
            if (hit is not null && overCount < MaxFingers) overIds[overCount++] = touch.fingerId;
            var data = Pointer(touch.fingerId, touch.phase == TouchPhase.Began);
            // No record means the finger's start was not taken up here, or all 16 slots are busy;
            // its later phases are then ignored.
            if (data is null) continue;
            data.position = touch.position;
            data.delta = touch.deltaPosition;
            data.pointerCurrentRaycast = hit;
            switch (touch.phase)
            {
                case TouchPhase.Began: Press(data, hit); break;
                case TouchPhase.Moved: case TouchPhase.Stationary: Move(data); break;
                // Any other phase ends the press, but only Ended may produce a click.
                default: Release(data, hit, touch.phase == TouchPhase.Ended); break;
            }
        }
    }

    // The nearest selectable at or above the topmost element under the mouse.
    private GameObject? lastHoverHit;
    private Selectable? lastHover;
    private Selectable? HoverTarget(Vector2 position)
    {
        var hit = system.Raycast(position);
        // Skips the parent walk while the same object is hit. A null result is reused too; only a
        // destroyed selectable forces a new search.
        if (ReferenceEquals(hit, lastHoverHit) && lastHover is not { IsDestroyed: true }) return lastHover;
        lastHoverHit = hit;
        lastHover = null;
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            var s = t.gameObject.GetComponent<Selectable>();
            if (s is not null) { lastHover = s; break; }
        }
        return lastHover;
    }

    // The wheel is the mouse's, so it goes to whatever scrolls under the mouse pointer.
    private void Scroll(Vector2 position, Vector2 notches)
    {
        var target = UIEventDispatch.FindHandler(system.Raycast(position), UIEventKind.Scroll);
        if (target is null) return;
        wheel.position = position;
        wheel.scrollDelta = notches;
        wheel.pointerCurrentRaycast = target;
        UIEventDispatch.Send(target, UIEventKind.Scroll, wheel);
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.pressPosition = data.position;
        data.dragging = false;
        data.eligibleForClick = true;
        var press = UIEventDispatch.FindHandler(hit, UIEventKind.PointerDown);
        if (press is not null) UIEventDispatch.Send(press, UIEventKind.PointerDown, data);
        // Without a pointer-down handler, the click handler becomes the press target, so it can
        // still be clicked on release.
        data.pointerPress = press ?? UIEventDispatch.FindHandler(hit, UIEventKind.PointerClick);
        data.pointerDrag = UIEventDispatch.FindHandler(hit, UIEventKind.Drag);
        var selectable = data.pointerPress?.GetComponent<Selectable>();
        // Pressing anything that is not a navigable selectable, including empty space, clears the
        // selection.
        system.Select(selectable is { navigable: true } ? selectable.gameObject : null, visible: false);
    }

    private void Move(PointerEventData data)
    {
        var drag = data.pointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        // Measured from the press position, not the last frame, so slow movement still adds up to
        // a drag.
        if (!data.dragging && Vector2.Distance(data.position, data.pressPosition) >= system.dragThreshold)
        {
            data.dragging = true;
            UIEventDispatch.Send(drag, UIEventKind.BeginDrag, data);
            // A separate press target gets its PointerUp now and is cleared so Release cannot send
            // a second one. If it is also the drag target it stays, and gets PointerUp on release.
            if (data.pointerPress is { } press && press != drag)
            {
                UIEventDispatch.Send(press, UIEventKind.PointerUp, data);
                data.pointerPress = null;
            }
            data.eligibleForClick = false;
        }
        // The frame that crosses the threshold sends both BeginDrag and the first Drag.
        if (data.dragging) UIEventDispatch.Send(drag, UIEventKind.Drag, data);
    }

    private void Release(PointerEventData data, GameObject? hit, bool ended)
    {
        if (data.pointerPress is { IsDestroyed: false } press)
        {
            UIEventDispatch.Send(press, UIEventKind.PointerUp, data);
            // The click handler found under the finger must still be the pressed object, so
            // sliding off a button before lifting does not click it.
            if (ended && data.eligibleForClick && UIEventDispatch.FindHandler(hit, UIEventKind.PointerClick) == press)
                UIEventDispatch.Send(press, UIEventKind.PointerClick, data);
        }
        if (data.dragging && data.pointerDrag is { IsDestroyed: false } drag) UIEventDispatch.Send(drag, UIEventKind.EndDrag, data);
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        Forget(data);
    }

    private PointerEventData? Pointer(int id, bool create)
    {
        for (int i = 0; i < pointerCount; i++) if (pointers[i].pointerId == id) return pointers[i];
        if (!create || pointerCount == MaxFingers) return null;
        // Reuses the record left in this slot by an earlier finger, allocating only the first
        // time.
        var data = pointers[pointerCount] ??= new PointerEventData();
        data.pointerId = id;
        pointerCount++;
        return data;
    }

    private void Forget(PointerEventData data)
    {
        for (int i = 0; i < pointerCount; i++)
        {
            if (pointers[i] != data) continue;
            pointerCount--;
            // Swaps the last active record into the gap and parks this one just past the end. With
            // three active, forgetting slot 0 moves slot 2 there and leaves the freed record in
            // slot 2.
            pointers[i] = pointers[pointerCount];
            pointers[pointerCount] = data;
            return;
        }
    }
}
