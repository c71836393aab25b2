namespace Tetherline.Feedback.Synth.Voices;

/// <summary>
/// A brass-section chord: detuned band-limited saws per note, a low pass that opens with the attack and
/// closes as the note settles (the "blat" of brass), a small pitch scoop into the note and a late vibrato.
/// </summary>
public static class BrassStab
{
    public static void Add(float[] buffer, float startSeconds, ReadOnlySpan<int> chord, float holdSeconds, float gain, int seed)
    {
        int start = SynthFormat.Samples(startSeconds);
        var envelope = new Adsr(0.018f, 0.12f, 0.62f, holdSeconds, 0.12f);
        int length = Math.Min(SynthFormat.Samples(envelope.Length), buffer.Length - start);
        var random = new SynthRandom(seed);
        float voiceGain = gain / MathF.Sqrt(chord.Length * 2f);

        for (int n = 0; n < chord.Length; n++)
        {
            float hz = Notes.Hz(chord[n]);
            var a = new Oscillator(Waveform.Saw, random.NextFloat());
            var b = new Oscillator(Waveform.Saw, random.NextFloat());
            var tone = new StateVariableFilter(hz * 2f, 0.9f);
            var vibratoWave = new SineRotor(5.5f, random.NextFloat());
            var scoopEnvelope = new DecayEnvelope(0f, 0.025f);
            for (int i = 0; i < length; i++)
            {
                float t = i * SynthFormat.SampleTime;
                float level = envelope.Level(t);
                float scoop = 1f - 0.025f * scoopEnvelope.Next();
                float vibrato = 1f + 0.004f * vibratoWave.Next() * MathF.Min(t / 0.25f, 1f);
                float f = hz * scoop * vibrato;
                if ((i & 7) == 0) tone.SetCutoff(hz * (1.5f + 5f * level * level), 0.9f);
                tone.Process(a.Next(f * 0.997f) + b.Next(f * 1.003f));
                buffer[start + i] += voiceGain * level * tone.Low;
            }
        }
    }
}
