using Microsoft.Xna.Framework;

namespace Tetherline.Road.Pieces;

/// <summary>The road's colours: a bright surface with red and white kerbs, and the gold fever look drawn over it.</summary>
internal static class RoadPalette
{
    public static readonly Color Surface = new(240, 237, 248);
    public static readonly Color LaneMark = new(214, 208, 232);
    public static readonly Color KerbRed = new(255, 77, 121);
    public static readonly Color KerbWhite = new(255, 255, 255);
    /// <summary>A dark rim outside the kerb, so the road stands off any background colour.</summary>
    public static readonly Color Rim = new(20, 8, 40, 110);
    public static readonly Color RimFade = new(20, 8, 40, 0);

    public static readonly Color FeverCentre = new(255, 246, 176);
    public static readonly Color FeverEdge = new(255, 190, 40);
    public static readonly Color FeverLaneMark = new(255, 220, 90);
    public static readonly Color FeverKerbPink = new(255, 46, 147);
    public static readonly Color FeverGlow = new(255, 46, 147, 150);
    public static readonly Color FeverGlowFade = new(255, 46, 147, 0);

    public static readonly Color CrossingShade = new(10, 4, 30, 90);
    public static readonly Color CrossingShadeFade = new(10, 4, 30, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
}
