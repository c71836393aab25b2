using Microsoft.Xna.Framework;

namespace Tetherline.Records;

/// <summary>The colours the records screens share with the rest of the game's panels.</summary>
public static class RecordsLook
{
    public static readonly Color Gold = new(255, 214, 90);
    public static readonly Color Soft = new(214, 208, 240);
    public static readonly Color Dim = new(150, 144, 190);
    public static readonly Color Cell = new(44, 36, 92, 230);
    public static readonly Color Bar = new(120, 214, 255);
}
