/*
 * Walks the car variants once and fills two lists owned by the caller: sprite specs, each carrying
 * a callback that paints one image, and one record per variant that refers to those sprites by
 * name. Car gives the specs a common canvas and scale, while RearWheels and Units turn the shape's
 * pixel geometry into world units for the record. Records and sprites are tied together by strings
 * alone, so a suffix changed on one side must change on the other.
 */
using Tetherline.ArtGen.Index;

namespace Tetherline.ArtGen.Cars;

/// <summary>Turns the catalogue into sprite specs (body looks, one shadow per style, neon strips) and car records.</summary>
public static class CarSprites
{
    /// <summary>128 px to the unit: a car body is about 0.72-0.76 units wide, so four fit across a 3.6-unit road.</summary>
    public const float PixelsPerUnit = 128f;

    public static void Build(IReadOnlyList<CarVariant> variants, List<SpriteSpec> sprites, List<CarRecord> cars)
    {
        // HashSet.Add returns false for a name already present, so two variants with the key
        // "retro" both point at car/retro_shadow while its sprite is added once.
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

            var record = new CarRecord
            {
                Name = v.Name, Style = v.Shape.TypeName, Variant = v.Variant,
                Normal = baseName, Perfect = baseName + "_perfect", Shadow = shadow, Wreck = baseName + "_wreck",
                BodySize = new[] { Units(v.Shape.Body.Bounds.Width), Units(v.Shape.Body.Bounds.Height) },
                RearWheels = RearWheels(v.Shape),
                Note = v.Shape is ConceptShape ? "pale pearl body with a pastel sheen: meant for the run-time hue shift" : null,
            };
            // Strips need the neon shape and both colours; with either colour null the car keeps
            // the plain record.
            if (v.Shape is CyberShape cyber && v.NeonNormal is { } normal && v.NeonPerfect is { } perfect)
            {
                sprites.Add(Car(baseName + "_neon_top", $"cars/{v.Name}_neon_top.png", c => NeonStripPainter.PaintTop(c, cyber, normal)));
                sprites.Add(Car(baseName + "_neon_top_perfect", $"cars/{v.Name}_neon_top_perfect.png", c => NeonStripPainter.PaintTop(c, cyber, perfect)));
                sprites.Add(Car(baseName + "_neon_bottom", $"cars/{v.Name}_neon_bottom.png", c => NeonStripPainter.PaintBottom(c, cyber, normal)));
                sprites.Add(Car(baseName + "_neon_bottom_perfect", $"cars/{v.Name}_neon_bottom_perfect.png", c => NeonStripPainter.PaintBottom(c, cyber, perfect)));
                // Builds the record again with the strip names added. Values are copied by hand,
                // so a property newly set above is lost for neon cars unless it is repeated here.
                record = new CarRecord
                {
                    Name = record.Name, Style = record.Style, Variant = record.Variant,
                    Normal = record.Normal, Perfect = record.Perfect, Shadow = record.Shadow, Wreck = record.Wreck,
                    BodySize = record.BodySize, RearWheels = record.RearWheels,
                    NeonTop = baseName + "_neon_top", NeonTopPerfect = baseName + "_neon_top_perfect",
                    NeonBottom = baseName + "_neon_bottom", NeonBottomPerfect = baseName + "_neon_bottom_perfect",
                    Note = "neon top is drawn over the body, neon bottom under it; same canvas and pivot as the body",
                };
            }
            cars.Add(record);
        }
    }

    static float Units(float pixels) => MathF.Round(pixels / PixelsPerUnit, 3);

    /// <summary>Centres of the two rear tyres (the last two of the shape's set), relative to the canvas centre.</summary>
    static float[][] RearWheels(CarShape shape)
    {
        var result = new float[2][];
        for (int i = 0; i < 2; i++)
        {
            // Relies on TyreSet listing the front tyres first and, within a pair, the right one
            // first. For SportsShape the right rear tyre spans x 100 to 113 around y 186, giving
            // (42.5, -58) px, or (0.332, -0.453) units; y is flipped because canvas y grows
            // downwards.
            var t = shape.Tyres[shape.Tyres.Length - 2 + i];
            result[i] = new[] { Units(t.MidX - CarShape.Width / 2f), Units(CarShape.Height / 2f - t.MidY) };
        }
        return result;
    }

    static SpriteSpec Car(string name, string file, Action<SkiaSharp.SKCanvas> draw) =>
        new(name, file, CarShape.Width, CarShape.Height, PixelsPerUnit, draw);
}
