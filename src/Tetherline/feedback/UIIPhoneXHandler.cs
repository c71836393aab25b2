using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Core;

/// <summary>
/// Moves its element down on screens taller than twice their width, clear of a phone's notch. A desktop
/// window can change shape while it is open, so the element is placed again whenever it does.
/// </summary>
public class UIIPhoneXHandler : OvMonoBehaviour
{
    public const float TallScreenRatio = 2f;

    private Vector2 restingPosition;
    private int placedWidth, placedHeight;

    protected override void Start()
    {
        if (rectTransform is null) return;
        restingPosition = rectTransform.anchoredPosition;
        Place();
    }

    protected override void LateUpdate()
    {
        if (rectTransform is not null && (engine.Screen.width != placedWidth || engine.Screen.height != placedHeight)) Place();
    }

    private void Place()
    {
        placedWidth = engine.Screen.width;
        placedHeight = engine.Screen.height;
        rectTransform!.anchoredPosition = restingPosition - new Vector2(0f, TallScreenDrop(placedWidth, placedHeight));
    }

    /// <summary>
    /// The cast keeps the fraction: 1000 by 2100 gives 2.1 and is tall, where integer division
    /// would give 2 and fail. Exactly 2 is not tall.
    /// </summary>
    public static bool IsTallScreen(int width, int height) => width > 0 && height / (float)width > TallScreenRatio;

    /// <summary>How far a top element moves down on a window of this shape (the settings' offset on tall ones, else 0).</summary>
    public static float TallScreenDrop(int width, int height) =>
        IsTallScreen(width, height) ? GameContent.Current.Settings.IPhoneXUIPositionOffset : 0f;
}
