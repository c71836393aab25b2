/*
 * Shifts its element once, at start, by an offset from the game's settings.
 */
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;

/// <summary>Moves its element down on screens taller than twice their width.</summary>
public class UIIPhoneXHandler : OvMonoBehaviour
{
    public const float TallScreenRatio = 2f;

    protected override void Start()
    {
        if (rectTransform is null || !IsTallScreen(engine.Screen.width, engine.Screen.height)) return;
        float offset = GameContent.Current.Settings.IPhoneXUIPositionOffset;
        rectTransform.anchoredPosition -= new Vector2(0f, offset);
    }

    /// <summary>
    /// The cast keeps the fraction: 1000 by 2100 gives 2.1 and is tall, where integer division
    /// would give 2 and fail. Exactly 2 is not tall.
    /// </summary>
    public static bool IsTallScreen(int width, int height) => width > 0 && height / (float)width > TallScreenRatio;
}
