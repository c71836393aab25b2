namespace Tetherline.Platform.Services;

/// <summary>
/// Plays vibration timings on a rumble device: a list of durations in milliseconds, each with an amplitude
/// (1 to 255; 0 is a pause), the way phone vibrators take waveforms. A new request replaces the one playing.
/// Time is advanced by <see cref="Update"/>; nothing is sent when no pad is connected.
/// </summary>
public sealed class RumblePlayer
{
    private readonly IRumbleDevice device;
    private readonly long[] timings = new long[16];
    private readonly int[] amplitudes = new int[16];
    private int count;
    private int index;
    private float elapsedMs;
    private bool motorOn;

    public RumblePlayer(IRumbleDevice device) { this.device = device; }

    public bool IsPlaying => index < count;

    /// <summary>One pulse of <paramref name="milliseconds"/> at <paramref name="amplitude"/>.</summary>
    public void OneShot(long milliseconds, int amplitude)
    {
        Span<long> t = stackalloc long[1] { milliseconds };
        Span<int> a = stackalloc int[1] { amplitude };
        Waveform(t, a);
    }

    public void Waveform(ReadOnlySpan<long> durations, ReadOnlySpan<int> strengths)
    {
        if (durations.Length != strengths.Length) throw new ArgumentException("every timing needs an amplitude", nameof(strengths));
        if (durations.Length > timings.Length) throw new ArgumentException($"at most {timings.Length} timings", nameof(durations));
        if (!device.IsConnected) return;
        durations.CopyTo(timings);
        strengths.CopyTo(amplitudes);
        count = durations.Length;
        index = 0;
        elapsedMs = 0f;
        Apply();
    }

    public void Cancel()
    {
        count = index = 0;
        if (motorOn) Send(0);
    }

    public void Update(float unscaledDeltaSeconds)
    {
        if (!IsPlaying) return;
        elapsedMs += unscaledDeltaSeconds * 1000f;
        while (IsPlaying && elapsedMs >= timings[index])
        {
            elapsedMs -= timings[index];
            index++;
            Apply();
        }
    }

    private void Apply()
    {
        // Zero-length steps are skipped at once, so a pattern may open with (0, 0) like a phone waveform.
        while (IsPlaying && timings[index] <= 0) index++;
        Send(IsPlaying ? amplitudes[index] : 0);
    }

    private void Send(int amplitude)
    {
        float strength = Math.Clamp(amplitude, 0, 255) / 255f;
        bool on = strength > 0f;
        if (!on && !motorOn) return;
        motorOn = on;
        device.SetVibration(strength, strength);
    }
}
