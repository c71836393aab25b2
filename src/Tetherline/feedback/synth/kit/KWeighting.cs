namespace Tetherline.Feedback.Synth.Kit;

/// <summary>
/// The broadcast loudness weighting (ITU-R BS.1770): a +4 dB shelf above about 1.7 kHz, where the ear is
/// most sensitive, and a high pass near 38 Hz, so a deep thump does not count as loud as it measures.
/// </summary>
public struct KWeighting
{
    private Biquad shelf;
    private Biquad highPass;

    public static KWeighting Create(int sampleRate)
    {
        double fs = sampleRate;

        double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / fs);
        double vh = Math.Pow(10.0, gainDb / 20.0);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1.0 + k / q + k * k;
        var shelf = new Biquad(
            (vh + vb * k / q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);

        f0 = 38.13547087602444; q = 0.5003270373238773;
        k = Math.Tan(Math.PI * f0 / fs);
        a0 = 1.0 + k / q + k * k;
        var highPass = new Biquad(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);

        return new KWeighting { shelf = shelf, highPass = highPass };
    }

    public double Process(double x) => highPass.Process(shelf.Process(x));
}
