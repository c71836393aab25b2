namespace Tetherline.Road.Layout;

/// <summary>Sorting and physics layer names of the two road levels; a back turn moves the road after it to the other one.</summary>
public static class RoadLayers
{
    public const string Normal = "Road";
    public const string Over = "OverRoad";
}
