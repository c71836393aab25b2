namespace Orvane.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
