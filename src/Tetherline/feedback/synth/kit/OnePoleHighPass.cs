namespace Orvane.Synth;

/// <summary>A 6 dB per octave high pass: the input minus its low-passed self.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass low;

    public OnePoleHighPass(float cutoffHz) { low = new OnePoleLowPass(cutoffHz); }

    public void SetCutoff(float cutoffHz) => low.SetCutoff(cutoffHz);

    public float Process(float x) => x - low.Process(x);
}
