/*
 * Selects the branch in Oscillator.Next; Triangle integrates the band-limited square.
 */
namespace Tetherline.Feedback.Synth.Kit;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
