namespace Tetherline.Platform.Core;

/// <summary>The machine's own calendar time; the one place that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    private SystemWallClock() { }

    public DateTime UtcNow => DateTime.UtcNow;
}
