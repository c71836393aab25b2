/// <summary>
/// A car's race progress: the road piece it last entered (<see cref="RoadIndex"/>), whether that was the piece's own
/// trigger (1) or its score point (2), and the engine time of entry in milliseconds.
/// </summary>
public readonly record struct RacingStatDetails(int RoadIndex, int RoadTriggerCount, float EnterTime);
