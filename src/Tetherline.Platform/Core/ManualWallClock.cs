namespace Tetherline.Platform.Core;

/// <summary>A calendar time that moves only when told: tests set it, step it forward and back.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcNow) => Set(utcNow);

    public DateTime UtcNow { get; private set; }

    public void Set(DateTime utcNow) => UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => UtcNow += by;
}
