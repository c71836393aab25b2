/*
 * Lists the car variants to draw, each joining a shape to a colourway name and its colours. All
 * creates one instance per shape and shares it among that shape's variants, so variants of a style
 * differ in colour and not in outline. CarColours.For later turns a variant's colours into the
 * palette for one look.
 */
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>Every car style and its colourways: two or more per style.</summary>
public static class CarCatalogue
{
    /// <summary>
    /// Each call builds new shapes and variants, so a caller that relies on the same instances has
    /// to keep the list.
    /// </summary>
    public static IReadOnlyList<CarVariant> All()
    {
        // The sports instance alone serves five variants, so a shape must hold no state that
        // belongs to one of them; colours reach it through the CarColours argument when it is
        // drawn.
        var sports = new SportsShape();
        var wedge = new WedgeShape();
        var bubble = new BubbleShape();
        var muscle = new MuscleShape();
        var concept = new ConceptShape();
        var cyber = new CyberShape();
        // Colourway names repeat between styles, as blue does for sports and wedge, so a name
        // identifies a car just together with its shape. The cyber entries pass two colours more
        // than the rest; where a variant has no NeonPerfect, CarColours.For uses its Glow.
        return new[]
        {
            new CarVariant(sports, "red", Tone.Hex("#e8333f"), Tone.Hex("#ffffff"), Tone.Hex("#ff4d7a")),
            new CarVariant(sports, "blue", Tone.Hex("#2a6cf0"), Tone.Hex("#ffffff"), Tone.Hex("#6fd0ff")),
            new CarVariant(sports, "yellow", Tone.Hex("#ffc526"), Tone.Hex("#23212e"), Tone.Hex("#ffe45c")),
            new CarVariant(sports, "white", Tone.Hex("#eef1f6"), Tone.Hex("#2f7bff"), Tone.Hex("#7fd4ff")),
            new CarVariant(sports, "flame", Tone.Hex("#2a2533"), Tone.Hex("#ff8a1f"), Tone.Hex("#ff6a1a")),
            new CarVariant(wedge, "blue", Tone.Hex("#1f7bff"), Tone.Hex("#ffe14a"), Tone.Hex("#4de1ff")),
            new CarVariant(wedge, "violet", Tone.Hex("#7a3cff"), Tone.Hex("#5cf2ff"), Tone.Hex("#c77dff")),
            new CarVariant(bubble, "rose", Tone.Hex("#ff6fae"), Tone.Hex("#ffffff"), Tone.Hex("#ff9bd2")),
            new CarVariant(bubble, "mint", Tone.Hex("#55d9b0"), Tone.Hex("#ff7fb6"), Tone.Hex("#8dffdc")),
            new CarVariant(muscle, "orange", Tone.Hex("#ff7a1c"), Tone.Hex("#1c1b22"), Tone.Hex("#ffb347")),
            new CarVariant(muscle, "teal", Tone.Hex("#13a89c"), Tone.Hex("#f8f4e6"), Tone.Hex("#5fffe8")),
            new CarVariant(muscle, "gold", Tone.Hex("#f2b705"), Tone.Hex("#2b1a4a"), Tone.Hex("#ffe27a")),
            new CarVariant(concept, "pearl", Tone.Hex("#f6f3ff"), Tone.Hex("#ff9fd6"), Tone.Hex("#ffffff")),
            new CarVariant(concept, "opal", Tone.Hex("#e8f3ff"), Tone.Hex("#8fe8ff"), Tone.Hex("#ffffff")),
            new CarVariant(cyber, "cyan", Tone.Hex("#1b1a33"), Tone.Hex("#21f0ff"), Tone.Hex("#21f0ff"), Tone.Hex("#21f0ff"), Tone.Hex("#ff3df0")),
            new CarVariant(cyber, "magenta", Tone.Hex("#24132a"), Tone.Hex("#ff2fd1"), Tone.Hex("#ff2fd1"), Tone.Hex("#ff2fd1"), Tone.Hex("#ffe44d")),
            new CarVariant(cyber, "lime", Tone.Hex("#15211c"), Tone.Hex("#8aff3d"), Tone.Hex("#8aff3d"), Tone.Hex("#8aff3d"), Tone.Hex("#4ff2ff")),
        };
    }
}
