/*
 * Selects how NoiseSource.Next filters its white noise; White passes unfiltered.
 */
namespace Tetherline.Feedback.Synth.Kit;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
