/*
 * Converts note numbers to frequencies in hertz, as BrassStab does for each chord note.
 */
namespace Tetherline.Feedback.Synth.Voices;

/// <summary>Equal-tempered pitches by MIDI note number (69 = A4 = 440 Hz).</summary>
public static class Notes
{
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, C7 = 96;

    /// <summary>
    /// The float divisor matters: integer division would turn note 70 into 440 Hz instead of about
    /// 466.2.
    /// </summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Takes fractions of a semitone: 69.5 gives about 452.9 Hz.
    /// </summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
