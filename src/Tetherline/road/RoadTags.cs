namespace Tetherline.Road;

/// <summary>Object tags the road and the cars recognise each other by.</summary>
public static class RoadTags
{
    public const string Car = "Car";
    /// <summary>A piece's entry trigger.</summary>
    public const string Road = "Road";
    public const string RoadWall = "RoadWall";
    /// <summary>A turn's score point.</summary>
    public const string IndexPoint = "IndexPoint";
}
