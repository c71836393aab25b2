/*
 * Resolves one variant and one look into the colours that the painter and the shapes draw with.
 * For first adjusts body and accent to the look and then derives the lighter and darker tones from
 * them, while glass, lamps and tyres get fixed colours chosen by look. The properties are
 * init-only, so one palette can be handed to each drawing step unchanged.
 */
using SkiaSharp;
using Tetherline.ArtGen.Drawing;

namespace Tetherline.ArtGen.Cars;

/// <summary>The resolved palette of one car in one look: fever brightens, a wreck chars everything.</summary>
public sealed class CarColours
{
    /// <summary>
    /// Char is mixed into a wreck's body and accent, Ink into the dark tone and the outline, which
    /// ties the different cars to shared darks.
    /// </summary>
    static readonly SKColor Char = Tone.Hex("#2a2421");
    static readonly SKColor Ink = Tone.Hex("#140f24");

    public required CarLook Look { get; init; }
    public required string Variant { get; init; }
    public required SKColor Body { get; init; }
    public required SKColor BodyLight { get; init; }
    public required SKColor BodyDark { get; init; }
    public required SKColor Outline { get; init; }
    public required SKColor Accent { get; init; }
    public required SKColor Glass { get; init; }
    public required SKColor GlassLight { get; init; }
    public required SKColor HeadLight { get; init; }
    public required SKColor TailLight { get; init; }
    public required SKColor Glow { get; init; }
    public required SKColor Tyre { get; init; }

    public bool IsPerfect => Look == CarLook.Perfect;
    public bool IsWreck => Look == CarLook.Wreck;

    public static CarColours For(CarVariant v, CarLook look)
    {
        SKColor body = v.Body, accent = v.Accent;
        if (look == CarLook.Perfect)
        {
            // Changes the local, so BodyLight and BodyDark below follow the look.
            body = Tone.Lighten(Tone.Adjust(body, 1.12f, 1.12f), 0.08f);
            accent = Tone.Lighten(accent, 0.15f);
        }
        else if (look == CarLook.Wreck)
        {
            // A mix of 0.74 leaves about a quarter of the car's own colour, so wrecks of different
            // colourways still differ.
            body = Tone.Mix(Tone.Adjust(body, 0.5f, 1f), Char, 0.74f);
            accent = Tone.Mix(accent, Char, 0.7f);
        }
        bool wreck = look == CarLook.Wreck;
        // Outline starts from v.Body and not from the adjusted body, so it is the same for Normal
        // and Perfect. Glow takes NeonPerfect, where there is one, whatever the look.
        return new CarColours
        {
            Look = look,
            Variant = v.Variant,
            Body = body,
            Accent = accent,
            BodyLight = Tone.Lighten(body, wreck ? 0.08f : 0.35f),
            BodyDark = Tone.Mix(Tone.Shade(body, 0.6f), Ink, 0.12f),
            Outline = wreck ? Tone.Hex("#0b0909") : Tone.Mix(Tone.Shade(v.Body, 0.36f), Ink, 0.45f),
            Glass = wreck ? Tone.Hex("#121216") : Tone.Hex("#1a2744"),
            GlassLight = wreck ? Tone.Hex("#2b2a2e") : Tone.Hex("#4f77b3"),
            HeadLight = wreck ? Tone.Hex("#3a3833") : look == CarLook.Perfect ? Tone.Hex("#ffffff") : Tone.Hex("#fff4c2"),
            TailLight = wreck ? Tone.Hex("#3b1c1c") : look == CarLook.Perfect ? Tone.Hex("#ff5c6c") : Tone.Hex("#ff2d45"),
            Glow = v.NeonPerfect ?? v.Glow,
            Tyre = wreck ? Tone.Hex("#0d0c0c") : Tone.Hex("#1e1d26"),
        };
    }
}
