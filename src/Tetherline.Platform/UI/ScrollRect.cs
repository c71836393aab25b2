/*
 * Scrolls a content rectangle in a masked viewport from three inputs: pointer drags, wheel notches
 * and direct calls that set a position. The input handlers write the content's anchored position
 * straight away, while Step, run from LateUpdate, does the coasting, the spring back and the
 * change event. They share the velocity, the dragging flag and two cached rectangles, both in
 * viewport space. UpdateBounds has to refresh those rectangles before CalculateOffset or the
 * normalised positions read them, because moving the content leaves them stale. Offsets measured
 * in viewport space are added to the anchored position unchanged, so the content's parent needs
 * the viewport's scale and axes.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Animation;

namespace Tetherline.Platform.UI;

/// <summary>
/// Drags a content rectangle inside a viewport (clipped to it), with inertia after release and an elastic
/// spring back from past the ends. Normalised positions run 0..1: left to right, bottom to top.
/// </summary>
public sealed class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IScrolledList
{
    private RectTransform? viewportValue;
    private Vector2 velocityValue;
    private bool dragging;
    /// <summary>
    /// Both are captured when a drag begins: the pointer in viewport space, the content as an
    /// anchored position. OnDrag works from this pair alone.
    /// </summary>
    private Vector2 pointerStartLocal, contentStartPosition;
    /// <summary>
    /// The anchored position at the end of the last Step, used both to measure drag speed and to
    /// detect a change worth reporting.
    /// </summary>
    private Vector2 previousPosition;
    private Rect viewBounds, contentBounds;
    private bool hasPrevious;

    public RectTransform? content { get; set; }
    /// <summary>The visible window; this object's own rectangle unless set. It clips its children.</summary>
    public RectTransform viewport
    {
        get => viewportValue ?? RectTransform.Of(gameObject);
        set { viewportValue = value; EnsureMask(); }
    }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;
    /// <summary>Seconds-ish of the spring back from past an end.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>The share of velocity kept after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }
    public bool IsDragging => dragging;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    protected internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Of(gameObject);
    }

    protected internal override void Awake() => EnsureMask();

    private void EnsureMask()
    {
        // The viewport can be set before this component is attached; Awake calls again, so the
        // mask is still added then.
        if (!IsAttached) return;
        var go = viewport.gameObject;
        if (go.GetComponent<RectMask2D>() is null) go.AddComponent<RectMask2D>();
    }

    public void StopMovement() => velocityValue = Vector2.Zero;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = Get(contentBounds.size, axis), viewSize = Get(viewBounds.size, axis);
        float contentMin = Get(contentBounds.min, axis), viewMin = Get(viewBounds.min, axis);
        // UpdateBounds widens short content to the viewport, so content that fits lands here and
        // the division below never meets a zero range. The answer is then 0 unless the content
        // sits below or left of the viewport's edge.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        // With content 1000 tall in a view of 400, 600 is hidden; a content bottom 600 below the
        // view's bottom gives 600 / 600 = 1, the top of the list.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverts GetNormalized: finds where the content's low edge must be, then moves by the
    /// difference. The value is not limited to 0..1, and the horizontal and vertical switches are
    /// not consulted. A move of 0.01 or less is dropped and leaves the velocity alone; a real move
    /// stops coasting on that axis only.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (content is null) return;
        UpdateBounds();
        float hidden = Get(contentBounds.size, axis) - Get(viewBounds.size, axis);
        float targetMin = Get(viewBounds.min, axis) - value * hidden;
        float delta = targetMin - Get(contentBounds.min, axis);
        if (MathF.Abs(delta) <= 0.01f) return;
        var pos = content.anchoredPosition;
        content.anchoredPosition = Set(pos, axis, Get(pos, axis) + delta);
        velocityValue = Set(velocityValue, axis, 0f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        // If the pointer can't be mapped into the viewport, dragging stays false and the later
        // OnDrag calls do nothing.
        if (!viewport.ScreenPointToLocal(eventData.position, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        if (!viewport.ScreenPointToLocal(eventData.position, out var local)) return;
        UpdateBounds();
        // Measured from the start of the drag rather than from the last event, so the stretch past
        // an end depends on the total pull and no error builds up.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        // This puts the content exactly at its limit. The elastic case below then gives back a
        // reduced part of the overshoot; the offset points inward, so subtracting moves outward.
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity gathered during the drag is left in place, and Step coasts with it from the
    /// next frame.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 90f;

    /// <summary>
    /// A wheel notch moves the content by <see cref="scrollSensitivity"/>: turning it away from the player
    /// shows what is above, as in every desktop list. The wheel stops at the ends rather than stretching past them.
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        // Wheel input during a drag is ignored, since OnDrag recomputes the position from the
        // drag's start and would overwrite it.
        if (content is null || !isActiveAndEnabled || dragging) return;
        UpdateBounds();
        var notches = eventData.scrollDelta;
        // A list that only scrolls one way takes the wheel along that way.
        var step = vertical && !horizontal ? new Vector2(0f, -(notches.Y != 0f ? notches.Y : notches.X))
            : horizontal && !vertical ? new Vector2(notches.Y != 0f ? notches.Y : notches.X, 0f)
            : new Vector2(notches.X, -notches.Y);
        var position = content.anchoredPosition + step * scrollSensitivity;
        // The limit applies to elastic lists too, so a notch also brings content already past an
        // end straight back to it.
        if (movementType != ScrollMovementType.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        velocityValue = Vector2.Zero;
        SetContentPosition(position);
    }

    RectTransform IScrolledList.ListViewport => viewport;
    RectTransform? IScrolledList.ListContent => content;

    /// <summary>Focus came onto a row out of view: the content moves at once, as a wheel notch moves it, and stops coasting.</summary>
    void IScrolledList.MoveContentBy(Vector2 delta)
    {
        if (content is null || dragging) return;
        velocityValue = Vector2.Zero;
        // No limit is applied here; unless movement is unrestricted, Step corrects any overshoot.
        SetContentPosition(content.anchoredPosition + delta);
    }

    protected internal override void LateUpdate() => Step(engine.Clock.unscaledDeltaTime);

    /// <summary>One frame of coasting and springing back.</summary>
    internal void Step(float dt)
    {
        if (content is null || dt <= 0f) return;
        UpdateBounds();
        // A zero delta asks how far the content is outside its limits right now.
        var offset = CalculateOffset(Vector2.Zero);
        var position = content.anchoredPosition;
        if (!dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis), v = Get(velocityValue, axis), p = Get(position, axis);
                if (movementType == ScrollMovementType.Elastic && o != 0f)
                {
                    // Past an end the spring takes over from coasting, whether or not inertia is
                    // on, and starts from the current velocity.
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (inertia)
                {
                    // Raising the rate to the power dt makes the slowdown independent of frame
                    // rate: two steps of 0.5 s keep 0.135 in all, as one step of 1 s does. Speeds
                    // under 1 unit per second become zero, so coasting ends.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                position = Set(position, axis, p);
                velocityValue = Set(velocityValue, axis, v);
            }
            if (movementType == ScrollMovementType.Clamped)
            {
                // The content has not moved yet, so the cached bounds still hold and the pending
                // move is passed as the delta.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentPosition(position);
        }
        if (dragging && inertia)
        {
            var fresh = (content.anchoredPosition - previousPosition) / dt;
            // Blends in the newest speed, about a sixth of it at 60 frames per second and all of
            // it once dt reaches 0.1 s, so one uneven frame doesn't decide the release speed.
            velocityValue = Vector2.Lerp(velocityValue, fresh, MathF.Min(1f, dt * 10f));
        }
        // Moves from drags, the wheel and the setters are all reported here, at most once per
        // Step. The first Step only records a position. A listener that moves the content causes
        // no second event, because the position is stored after the call.
        if (hasPrevious && content.anchoredPosition != previousPosition) onValueChanged.Invoke(normalizedPosition);
        previousPosition = content.anchoredPosition;
        hasPrevious = true;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        // An axis that is switched off keeps its current value, whatever the caller worked out for
        // it.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to sit inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // The content bounds are at least as large as the view, so only one end per axis can leave
        // a gap. With a view of 0..400 and content at 0..1000, a delta of 50 leaves a gap of 50 at
        // the low end and returns -50.
        var offset = Vector2.Zero;
        if (movementType == ScrollMovementType.Unrestricted) return offset;
        if (horizontal)
        {
            float min = contentBounds.xMin + delta.X, max = contentBounds.xMax + delta.X;
            if (min > viewBounds.xMin + 0.001f) offset.X = viewBounds.xMin - min;
            else if (max < viewBounds.xMax - 0.001f) offset.X = viewBounds.xMax - max;
        }
        if (vertical)
        {
            float min = contentBounds.yMin + delta.Y, max = contentBounds.yMax + delta.Y;
            if (max < viewBounds.yMax - 0.001f) offset.Y = viewBounds.yMax - max;
            else if (min > viewBounds.yMin + 0.001f) offset.Y = viewBounds.yMin - min;
        }
        return offset;
    }

    /// <summary>The content's rectangle in the viewport's space, widened to the viewport where it is smaller.</summary>
    private void UpdateBounds()
    {
        var view = viewport;
        viewBounds = view.rect;
        if (content is null) { contentBounds = viewBounds; return; }
        // Goes from content space to screen to viewport space, so scaling between the two is
        // included. Only two opposite corners are transformed, which relies on the content not
        // being rotated against the viewport.
        var toView = content.LocalToScreenMatrix() * Matrix.Invert(view.LocalToScreenMatrix());
        var r = content.rect;
        var a = Vector2.Transform(r.min, toView);
        var b = Vector2.Transform(r.max, toView);
        var min = Vector2.Min(a, b);
        var size = Vector2.Max(a, b) - min;
        var pivot = content.pivot;
        var excess = viewBounds.size - size;
        // The pivot decides where short content rests. Content 100 tall in a view of 400 has 300
        // to spare; with pivot Y at 1 all of it is added below, so the content's top is held to
        // the view's top.
        if (excess.X > 0) { min.X -= excess.X * pivot.X; size.X = viewBounds.width; }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; size.Y = viewBounds.height; }
        contentBounds = new Rect(min, size);
    }

    /// <summary>
    /// Maps a pull to a visible stretch that grows ever more slowly and stays below the view's
    /// size: 100 units past the end of a 400 view shows about 48. The sign of the input is kept.
    /// </summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring towards <paramref name="target"/> (the Game Programming Gems formula).</summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float exp = DampedSpring.Decay(smoothTime, dt, out float omega);
        float result = target + DampedSpring.Step(current - target, ref velocity, omega, exp, dt);
        // True when the result has passed the target from either side: going from 0 to 10, a
        // result of 10.4 snaps to 10 and the velocity becomes 0, so the spring doesn't swing past.
        if (target - current > 0f == result > target) { result = target; velocity = (result - target) / dt; }
        return result;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int axis, float value) { if (axis == 0) v.X = value; else v.Y = value; return v; }
}
