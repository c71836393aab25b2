namespace Orvane.Synth;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
