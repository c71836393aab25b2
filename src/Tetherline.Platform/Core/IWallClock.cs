namespace Tetherline.Platform.Core;

/// <summary>
/// The calendar time, for what is counted in real days and hours (reward calendars, bonus periods,
/// stamps in logs). Game logic reads it here and never from <see cref="DateTime.Now"/>, so tests can
/// move it forward and back.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
