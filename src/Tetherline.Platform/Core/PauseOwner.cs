using Tetherline.Platform.Audio;

namespace Tetherline.Platform.Core;

/// <summary>
/// The one owner of "the game stands still". Whoever stops the game holds it with a reason of its own (a
/// full-screen break, the window's focus, a menu, a frozen prompt); time stands still while any reason
/// holds, and when the last one lets go the time scale that was in force comes back. A scale asked for
/// while paused (<see cref="TimeScale"/>) is what comes back. Reasons that silence also hold the sounds
/// that were playing.
/// </summary>
public sealed class PauseOwner
{
    /// <summary>The window lost focus (held by the engine itself).</summary>
    public const string Focus = "focus";

    private readonly Clock clock;
    private readonly AudioSystem audio;
    private readonly List<string> reasons = new(4);
    private readonly List<string> silencing = new(4);
    private float scaleInForce = 1f;

    internal PauseOwner(Clock clock, AudioSystem audio)
    {
        this.clock = clock;
        this.audio = audio;
    }

    public bool IsPaused => reasons.Count > 0;

    /// <summary>The reason held most recently, or null.</summary>
    public string? Latest => reasons.Count > 0 ? reasons[^1] : null;

    public bool IsHeldBy(string reason) => reasons.Contains(reason);

    /// <summary>Raised after the game stopped (true) or went on again (false).</summary>
    public event Action<bool>? PausedChanged;

    /// <summary>The time scale of play: the clock's while nothing holds the game, else the one that will come back.</summary>
    public float TimeScale
    {
        get => IsPaused ? scaleInForce : clock.timeScale;
        set
        {
            if (IsPaused) scaleInForce = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, Clock.MaxTimeScale);
            else clock.timeScale = value;
        }
    }

    /// <summary>Stops the game for <paramref name="reason"/>; false when that reason already holds it.</summary>
    public bool Hold(string reason, bool silenceSounds = true)
    {
        if (reasons.Contains(reason)) return false;
        bool wasPaused = IsPaused;
        if (!wasPaused)
        {
            scaleInForce = clock.timeScale;
            clock.timeScale = 0f;
        }
        reasons.Add(reason);
        if (silenceSounds)
        {
            if (silencing.Count == 0) audio.HoldAll(true);
            silencing.Add(reason);
        }
        if (!wasPaused) PausedChanged?.Invoke(true);
        return true;
    }

    /// <summary>Lets go of <paramref name="reason"/>; false when it held nothing.</summary>
    public bool Release(string reason)
    {
        if (!reasons.Remove(reason)) return false;
        if (silencing.Remove(reason) && silencing.Count == 0) audio.HoldAll(false);
        if (reasons.Count > 0) return true;
        clock.timeScale = scaleInForce;
        PausedChanged?.Invoke(false);
        return true;
    }
}
