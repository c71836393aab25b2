namespace Tetherline.Platform.Host;

/// <summary>The host's one reading of real time, for frame figures and the frame limit; the game's time comes from the engine's clock.</summary>
public static class HostClock
{
#pragma warning disable RS0030 // measuring real frames is the host's job
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
    public static long TicksPerSecond => System.Diagnostics.Stopwatch.Frequency;
#pragma warning restore RS0030
}
