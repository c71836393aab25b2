using Tetherline.Platform.Storage;

namespace Tetherline.Platform.Core;

/// <summary>How an engine instance is set up.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = FreshSeed();
    public float FixedDeltaTime { get; init; } = 1f / 60f;
    /// <summary>The preference store, owned by the engine from then on and disposed with it; an in-memory one when null.</summary>
    public PreferenceStore? Preferences { get; init; }
    /// <summary>Silent audio without probing for a device (tests, the bench).</summary>
    public bool SilentAudio { get; init; } = true;
    public bool EchoLog { get; init; } = true;
    /// <summary>The calendar time; the machine's clock when null.</summary>
    public IWallClock? WallClock { get; init; }
    /// <summary>The game's physics and sorting layers; a lone "Default" of each when not given.</summary>
    public LayerTables Layers { get; init; } = LayerTables.Minimal;

    /// <summary>A seed that differs from run to run, for a run that was given none.</summary>
#pragma warning disable RS0030 // varying the seed is the point
    public static int FreshSeed() => Environment.TickCount;
#pragma warning restore RS0030
    /// <summary>
    /// Nobody will see this engine's frames (a replay check): work whose only outcome is drawn (particles,
    /// trails, the interface's layout) is left undone. What is simulated is the same.
    /// </summary>
    public bool Unseen { get; init; }
    /// <summary>The font file the interface loads on first use when none was handed to it.</summary>
    public string? FontPath { get; init; }
}
