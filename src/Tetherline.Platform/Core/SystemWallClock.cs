namespace Tetherline.Platform.Core;

/// <summary>The machine's own calendar time; the one place that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    private SystemWallClock() { }

#pragma warning disable RS0030 // the one reader of the machine's calendar
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
