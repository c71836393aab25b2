/*
 * Insets its own rectangle once, at start, by half of the canvas height beyond 1024 at each end.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.UI;

/// <summary>Keeps its content 1024 units tall, centred on taller canvases.</summary>
public class ScreenSizeHandler : OvMonoBehaviour
{
    public const float ContentHeight = 1024f;

    public RectTransform? mainCanvas;

    protected override void Start()
    {
        if (mainCanvas is null || rectTransform is null) return;
        float extra = mainCanvas.rect.height - ContentHeight;
        if (extra <= 0f) return;
        // A canvas 1224 tall has 200 extra, so the offsets become 100 and -100.
        rectTransform.offsetMin = new Vector2(0f, extra / 2f);
        rectTransform.offsetMax = new Vector2(0f, -extra / 2f);
    }
}
