using Microsoft.Xna.Framework;

namespace Tetherline.Platform.UI;

/// <summary>Tints a selectable's target graphic per state; multiplied with the graphic's own colour.</summary>
public struct ColorBlock
{
    public Color normalColor;
    /// <summary>While the mouse pointer rests on it.</summary>
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;

    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(235, 235, 235),
        pressedColor = new Color(200, 200, 200),
        selectedColor = new Color(245, 245, 245),
        disabledColor = new Color(200, 200, 200, 128),
    };
}
