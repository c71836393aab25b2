/*
 * Appends the non-car sprite groups to a list owned by the caller, giving each group the pixel
 * density it is drawn at.
 */
using Tetherline.ArtGen.Props;
using Tetherline.ArtGen.Ui;

namespace Tetherline.ArtGen;

/// <summary>Every non-car sprite group, in index order. World sprites share the cars' texel density.</summary>
public static class ArtCatalogue
{
    public const float UiPixelsPerUnit = 100f;

    /// <summary>
    /// The calls append in order, so moving or inserting a group shifts the index of the sprites
    /// after it.
    /// </summary>
    public static void AddAll(List<SpriteSpec> specs)
    {
        float world = Cars.CarSprites.PixelsPerUnit;
        specs.AddRange(PinArt.All(world));
        specs.AddRange(RopeArt.All(world));
        specs.AddRange(RoadMarkArt.All(world));
        specs.AddRange(GemArt.All(world));
        specs.AddRange(ParticleArt.All(world));
        specs.AddRange(ExplosionArt.All(world));
        specs.AddRange(PanelArt.All(UiPixelsPerUnit));
        specs.AddRange(ButtonArt.All(UiPixelsPerUnit));
        specs.AddRange(IconArt.All(UiPixelsPerUnit));
        specs.AddRange(WidgetArt.All(UiPixelsPerUnit));
    }
}
