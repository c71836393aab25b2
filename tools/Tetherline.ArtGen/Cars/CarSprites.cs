using Tetherline.ArtGen.Index;

namespace Tetherline.ArtGen.Cars;

/// <summary>Turns the catalogue into sprite specs (body looks, one shadow per style, neon strips) and car records.</summary>
public static class CarSprites
{
    /// <summary>128 px to the unit: a car body is about 0.72-0.76 units wide, so four fit across a 3.6-unit road.</summary>
    public const float PixelsPerUnit = 128f;

    public static void Build(IReadOnlyList<CarVariant> variants, List<SpriteSpec> sprites, List<CarRecord> cars)
    {
        var shadows = new HashSet<string>();
        foreach (var v in variants)
        {
            string baseName = "car/" + v.Name;
            string shadow = $"car/{v.Shape.Key}_shadow";
            sprites.Add(Car(baseName, $"cars/{v.Name}.png", c => CarPainter.Paint(c, v, CarLook.Normal)));
            sprites.Add(Car(baseName + "_perfect", $"cars/{v.Name}_perfect.png", c => CarPainter.Paint(c, v, CarLook.Perfect)));
            sprites.Add(Car(baseName + "_wreck", $"cars/{v.Name}_wreck.png", c => CarPainter.Paint(c, v, CarLook.Wreck)));
            if (shadows.Add(shadow))
                sprites.Add(Car(shadow, $"cars/{v.Shape.Key}_shadow.png", c => CarPainter.PaintShadow(c, v.Shape)) with { Tintable = true });

            if (v.Shape is CyberShape cyber && v.NeonNormal is { } normal && v.NeonPerfect is { } perfect)
            {
                sprites.Add(Car(baseName + "_neon_top", $"cars/{v.Name}_neon_top.png", c => NeonStripPainter.PaintTop(c, cyber, normal)));
                sprites.Add(Car(baseName + "_neon_top_perfect", $"cars/{v.Name}_neon_top_perfect.png", c => NeonStripPainter.PaintTop(c, cyber, perfect)));
                sprites.Add(Car(baseName + "_neon_bottom", $"cars/{v.Name}_neon_bottom.png", c => NeonStripPainter.PaintBottom(c, cyber, normal)));
                sprites.Add(Car(baseName + "_neon_bottom_perfect", $"cars/{v.Name}_neon_bottom_perfect.png", c => NeonStripPainter.PaintBottom(c, cyber, perfect)));
                cars.Add(new CarRecord(v.Name, v.Shape.TypeName, v.Variant, baseName, baseName + "_perfect", shadow, baseName + "_wreck",
                    baseName + "_neon_top", baseName + "_neon_top_perfect", baseName + "_neon_bottom", baseName + "_neon_bottom_perfect",
                    "neon top is drawn over the body, neon bottom under it; same canvas and pivot as the body"));
                continue;
            }
            string? note = v.Shape is ConceptShape ? "pale pearl body with a pastel sheen: meant for the run-time hue shift" : null;
            cars.Add(new CarRecord(v.Name, v.Shape.TypeName, v.Variant, baseName, baseName + "_perfect", shadow, baseName + "_wreck", Note: note));
        }
    }

    static SpriteSpec Car(string name, string file, Action<SkiaSharp.SKCanvas> draw) =>
        new(name, file, CarShape.Width, CarShape.Height, PixelsPerUnit, draw);
}
