using Microsoft.Xna.Framework;

namespace Tetherline.Board;

/// <summary>The board screen's colours, beside those of the records screens.</summary>
public static class BoardLook
{
    public static readonly Color Plate = new(44, 36, 92, 230);
    public static readonly Color MyPlate = new(40, 110, 65, 235);
    /// <summary>Faces of the chosen tab and the others.</summary>
    public const string TabOn = "ui/button_green", TabOff = "ui/button_secondary";
}
