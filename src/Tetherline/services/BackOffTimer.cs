namespace Tetherline.Services;

/// <summary>
/// A retry timer with a sequence of delays: each start takes the delay at the current position and moves
/// on, staying at the last; a delay of 0 retries at once. A start while a retry is pending does nothing, and
/// a reset returns to the first delay. Ticked with real time, so a paused game still retries.
/// </summary>
public sealed class BackOffTimer
{
    private readonly float[] delays;
    private readonly Action callback;
    private float left;

    public BackOffTimer(string name, Action callback, float[] delays)
    {
        if (delays.Length == 0) throw new ArgumentException("A back-off needs at least one delay.", nameof(delays));
        Name = name;
        this.callback = callback;
        this.delays = delays;
    }

    public string Name { get; }
    public bool IsPending { get; private set; }
    public int Position { get; private set; }
    /// <summary>The delay the next start will take (none while a retry is pending).</summary>
    public float NextDelay => delays[Position];
    /// <summary>The delay of the last start.</summary>
    public float LastDelay { get; private set; }

    public void Start()
    {
        if (IsPending) return;
        LastDelay = delays[Position];
        if (Position < delays.Length - 1) Position++;
        if (LastDelay <= 0f)
        {
            callback();
            return;
        }
        IsPending = true;
        left = LastDelay;
    }

    public void Reset() => Position = 0;

    public void Tick(float dt)
    {
        if (!IsPending) return;
        left -= dt;
        if (left > 0f) return;
        IsPending = false;
        callback();
    }
}
