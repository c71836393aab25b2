using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.UI;

/// <summary>
/// Keeps its content as tall as the portrait layout, centred, on canvases taller than that (tall phones'
/// shapes), so what is laid out by fractions of the height keeps its places. It follows the canvas when the
/// window changes shape.
/// </summary>
public class ScreenSizeHandler : OvMonoBehaviour
{
    /// <summary>The portrait layout's height in canvas units.</summary>
    public const float ContentHeight = 1920f;

    public RectTransform? mainCanvas;

    private float placedFor = -1f;

    // In Awake as well as later: what lies on it and starts after it then sees the content in its place.
    protected override void Awake() => Place();

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        if (mainCanvas is not null && mainCanvas.rect.height != placedFor) Place();
    }

    private void Place()
    {
        if (mainCanvas is null || rectTransform is null) return;
        placedFor = mainCanvas.rect.height;
        float extra = Math.Max(0f, OffsetFor(placedFor));
        rectTransform.offsetMin = new Vector2(0f, extra / 2f);
        rectTransform.offsetMax = new Vector2(0f, -extra / 2f);
    }

    /// <summary>How much of a canvas of this height lies outside the content (0 when it is not taller).</summary>
    public static float OffsetFor(float canvasHeight) => Math.Max(0f, canvasHeight - ContentHeight);
}
