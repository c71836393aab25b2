using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Input;
using Tetherline.Platform.UI;

/// <summary>
/// Drags a large content with momentum and a rubber-band overshoot at the ends. Here the content is an
/// interface row: the scroller sits on the row's view and is its drag handler, so a press that moves past
/// the interface's drag threshold drags the row and presses nothing in it; the mouse wheel over it steps it,
/// and <see cref="HorizontalT"/>/<see cref="VerticalT"/> (0 shows the top-left end, 1 the far end) place it.
/// <see cref="onValueChanged"/> tells of every move, as a scroll rect's does.
/// </summary>
public class GenericScroller : OvMonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrolledList
{
    /// <summary>The rectangle that is moved; this object's own when none is set.</summary>
    public RectTransform? contentParent;
    /// <summary>Where presses and the wheel count; the content's parent when none is set.</summary>
    public RectTransform? viewport;
    public bool scrollX = true;
    public bool scrollY;
    public bool reverseX;
    public bool reverseY;
    public float paddingTop;
    public float paddingBottom;
    public float paddingLeft;
    public float paddingRight;
    public float horizontalOvershoot = 30f;
    public float verticalOvershoot = 300f;
    public float momentumDiminishSpeed = 1f;
    public float overshootDiminishSpeed = 1f;
    /// <summary>Content units one wheel notch moves.</summary>
    public float wheelStep = 270f;
    public float HorizontalT;
    public float VerticalT;
    /// <summary>Told (with the two T values) whenever the content has moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();
    /// <summary>Content units per screen pixel.</summary>
    public float screenToWorldUnit = 1f;

    public const float SnapDistance = 1e-3f;

    public Vector2 momentum;
    public Vector2 touchMomentum;
    private bool scrollEnabled = true;
    private bool dragging;
    private bool released;
    private Vector2 dragDelta;

    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    public float ContentLeft { get; private set; }
    public float ContentRight { get; private set; }
    public float ContentTop { get; private set; }
    public float ContentBottom { get; private set; }

    /// <summary>True while a press that began over the row is held.</summary>
    public bool IsDragging => dragging;

    public bool ScrollEnabled
    {
        get => scrollEnabled;
        set
        {
            scrollEnabled = value;
            momentum = Vector2.Zero;
            touchMomentum = Vector2.Zero;
        }
    }

    private RectTransform Content => contentParent ?? RectTransform.Of(gameObject);
    private RectTransform? View => viewport ?? (contentParent is null ? Content.parentRect : RectTransform.Of(gameObject));

    protected override void Start() => Measure();

    /// <summary>
    /// Takes the content's size against the view's: the scrollable range runs from 0 to how far the content
    /// sticks out past the view; the paddings narrow it.
    /// </summary>
    public void Measure()
    {
        var content = Content.rect;
        var viewRect = View;
        var view = viewRect.IsAlive() ? viewRect.rect : content;
        ContentWidth = content.width;
        ContentHeight = content.height;
        ContentLeft = 0f;
        ContentRight = MathF.Max(content.width - view.width, 0f);
        ContentTop = 0f;
        ContentBottom = MathF.Max(content.height - view.height, 0f);
        canvas = GetComponentInParent<Canvas>();
        MeasurePixels();
        momentum = Vector2.Zero;
        touchMomentum = Vector2.Zero;
        Place();
    }

    private Canvas? canvas;

    // A pixel of drag in units of the content, at the window's scale and the zoom of a panel sized to a wide
    // window: taken every frame, so the row keeps under the finger after the window changes size.
    private void MeasurePixels()
    {
        if (!canvas.IsAlive()) return;
        float pixelsPerUnit = canvas!.scaleFactor * Content.ZoomFromCanvas();
        if (pixelsPerUnit > 0f) screenToWorldUnit = 1f / pixelsPerUnit;
    }

    protected override void Update()
    {
        if (!scrollEnabled) return;
        MeasurePixels();
        float dt = Tetherline.Platform.Core.Time.unscaledDeltaTime;
        Glide(dt);
        ReadInput(dt);
        if (scrollX) HorizontalT = Move(HorizontalT, reverseX ? momentum.X : -momentum.X, ContentRight - ContentLeft - paddingLeft - paddingRight, horizontalOvershoot, dt);
        if (scrollY) VerticalT = Move(VerticalT, reverseY ? -momentum.Y : momentum.Y, ContentBottom - ContentTop - paddingTop - paddingBottom, verticalOvershoot, dt);
        Place();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        dragDelta = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData) => dragDelta += eventData.delta;

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        released = true;
    }

    private void ReadInput(float dt)
    {
        if (dragging)
        {
            momentum = dragDelta;
            dragDelta = Vector2.Zero;
            touchMomentum = Follow(touchMomentum, momentum, dt);
        }
        else if (released)
        {
            released = false;
            momentum = touchMomentum;
            touchMomentum = Vector2.Zero;
        }
        else
        {
            momentum = Decay(momentum, momentumDiminishSpeed, dt);
            Wheel(engine.Input);
        }
    }

    private void Wheel(InputSystem input)
    {
        var wheel = input.ScrollDelta;
        if (wheel == Vector2.Zero || View is not { } v || !v.ContainsScreenPoint(input.PointerPosition)) return;
        // Either wheel axis steps the row; down and right go on.
        float notches = scrollX ? (wheel.X != 0f ? wheel.X : -wheel.Y) : -wheel.Y;
        if (scrollX) HorizontalT = StepBy(HorizontalT, notches, ContentRight - ContentLeft - paddingLeft - paddingRight);
        else if (scrollY) VerticalT = StepBy(VerticalT, notches, ContentBottom - ContentTop - paddingTop - paddingBottom);
    }

    private float StepBy(float t, float notches, float span) => span <= 0f ? 0f : Math.Clamp(t + notches * wheelStep / span, 0f, 1f);

    /// <summary>The touch momentum jumps to a stronger drag and eases towards a weaker one, so a flick keeps its speed.</summary>
    public static Vector2 Follow(Vector2 touch, Vector2 drag, float dt)
    {
        float k = MathF.Min(1f, 10f * dt);
        return new Vector2(FollowAxis(touch.X, drag.X, k), FollowAxis(touch.Y, drag.Y, k));
    }

    private static float FollowAxis(float touch, float drag, float k) =>
        MathF.Abs(drag) >= MathF.Abs(touch) ? drag : touch + (drag - touch) * k;

    public static Vector2 Decay(Vector2 m, float speed, float dt)
    {
        m -= m * MathF.Min(1f, speed * dt);
        if (MathF.Abs(m.X) < 0.1f) m.X = 0f;
        if (MathF.Abs(m.Y) < 0.1f) m.Y = 0f;
        return m;
    }

    /// <summary>
    /// One axis: the step is damped by how far past an end the result would be (no damping inside, none left
    /// at <paramref name="overshoot"/> beyond); out of the range and let go, it springs back to the nearer end.
    /// </summary>
    private float Move(float t, float push, float span, float overshoot, float dt)
    {
        if (span <= 0f) return 0f;
        float step = push * screenToWorldUnit / span;
        float limit = screenToWorldUnit * overshoot / span;
        t += step * Resistance(t + step, limit);
        if (!dragging && (t < 0f || t > 1f))
        {
            float edge = t < 0f ? 0f : 1f;
            t += (edge - t) * MathF.Min(1f, overshootDiminishSpeed * dt);
            // The spring-back closes in for ever; a hair from the end it is there.
            if (MathF.Abs(edge - t) < SnapDistance) t = edge;
        }
        return t;
    }

    /// <summary>1 inside [0, 1], falling linearly to 0 at <paramref name="limit"/> beyond either end.</summary>
    public static float Resistance(float candidate, float limit)
    {
        float beyond = candidate < 0f ? -candidate : candidate > 1f ? candidate - 1f : 0f;
        if (beyond <= 0f) return 1f;
        if (limit <= 0f) return 0f;
        return MathF.Max(0f, 1f - beyond / limit);
    }

    RectTransform IScrolledList.ListViewport => View ?? Content;
    RectTransform? IScrolledList.ListContent => Content;

    /// <summary>Seconds the row glides to show a tile that focus came onto, as the market glides to a car.</summary>
    public float revealSeconds = 0.3f;
    private Vector2 glideFrom, glideTo, glideWritten;
    private float glideElapsed = -1f;

    /// <summary>Focus came onto a tile out of view: the row stops coasting and glides the least that shows it.</summary>
    void IScrolledList.MoveContentBy(Vector2 delta)
    {
        if (dragging) return;
        momentum = Vector2.Zero;
        touchMomentum = Vector2.Zero;
        float spanX = ContentRight - ContentLeft - paddingLeft - paddingRight;
        float spanY = ContentBottom - ContentTop - paddingTop - paddingBottom;
        // The content sits at -(left + span * T) across and at top + span * T down (see Place); a glide already
        // on its way counts from where it was going.
        var from = new Vector2(HorizontalT, VerticalT);
        var to = glideElapsed >= 0f ? glideTo : from;
        if (scrollX && spanX > 0f) to.X = Math.Clamp(to.X - delta.X / spanX, 0f, 1f);
        if (scrollY && spanY > 0f) to.Y = Math.Clamp(to.Y + delta.Y / spanY, 0f, 1f);
        glideFrom = from;
        glideTo = to;
        glideWritten = from;
        glideElapsed = 0f;
    }

    // One frame of the glide; a drag, the wheel or anyone else placing the row (the market's own glide) ends it.
    private void Glide(float dt)
    {
        if (glideElapsed < 0f) return;
        if (dragging || new Vector2(HorizontalT, VerticalT) != glideWritten) { glideElapsed = -1f; return; }
        glideElapsed += dt;
        float k = revealSeconds <= 0f ? 1f : MathF.Min(1f, glideElapsed / revealSeconds);
        var at = Vector2.Lerp(glideFrom, glideTo, MathF.Sin(k * MathF.PI * 0.5f));
        HorizontalT = at.X;
        VerticalT = at.Y;
        glideWritten = at;
        if (k >= 1f) glideElapsed = -1f;
    }

    /// <summary>Puts the content where the two T values say.</summary>
    public void Place()
    {
        var content = Content;
        var p = content.anchoredPosition;
        if (scrollX) p.X = -((ContentLeft + paddingLeft) + ((ContentRight - paddingRight) - (ContentLeft + paddingLeft)) * HorizontalT);
        if (scrollY) p.Y = (ContentTop + paddingTop) + ((ContentBottom - paddingBottom) - (ContentTop + paddingTop)) * VerticalT;
        if (p == content.anchoredPosition) return;
        content.anchoredPosition = p;
        onValueChanged.Invoke(new Vector2(HorizontalT, VerticalT));
    }
}
