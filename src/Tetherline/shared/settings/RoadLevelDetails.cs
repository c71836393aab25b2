using Microsoft.Xna.Framework;

/// <summary>One colour level of the road and background. The level is entered once the point count exceeds <see cref="PointToChange"/>.</summary>
public readonly record struct RoadLevelDetails(Color BackgroundColor, Color TextColor, int SpawnCount, int PointToChange);
