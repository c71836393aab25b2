using Tetherline.Platform.Storage;

namespace Tetherline.Platform.Core;

/// <summary>How an engine instance is set up.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public float FixedDeltaTime { get; init; } = 1f / 60f;
    /// <summary>The preference store, owned by the engine from then on and disposed with it; an in-memory one when null.</summary>
    public PreferenceStore? Preferences { get; init; }
    /// <summary>Silent audio without probing for a device (tests, the bench).</summary>
    public bool SilentAudio { get; init; } = true;
    public bool EchoLog { get; init; } = true;
    /// <summary>The calendar time; the machine's clock when null.</summary>
    public IWallClock? WallClock { get; init; }
}
