using Tetherline.Platform.Rendering;

namespace Tetherline.Shared;

/// <summary>
/// The game's sorting layers, back to front. The upper pass of a road that crosses itself ("OverRoad") sits above
/// the cars on the lower pass, and "OverCar" carries the cars up there.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = SortingLayerTable.Default;
    public const string Road = "Road";
    public const string RoadDecor = "RoadDecor";
    public const string Car = "Car";
    public const string OverRoad = "OverRoad";
    public const string OverCar = "OverCar";
    public const string Effects = "Effects";
    public const string Foreground = "Foreground";

    public static SortingLayerTable Table { get; } = new(new[] { Background, Default, Road, RoadDecor, Car, OverRoad, OverCar, Effects, Foreground });

    public static int Count => Table.Count;

    // A car or a road piece drawn on a pass also meets what is on that pass.
    private static readonly (string Sorting, string Physics)[] physicsOfSorting =
    {
        (Car, PhysicsLayers.Car), (OverCar, PhysicsLayers.OverCar),
        (Road, PhysicsLayers.Road), (OverRoad, PhysicsLayers.OverRoad),
    };

    /// <summary>The physics layer of what is drawn on <paramref name="sortingLayer"/>; an error for a layer that has none.</summary>
    public static string PhysicsLayerOf(string sortingLayer)
    {
        foreach (var (sorting, physics) in physicsOfSorting)
            if (sorting == sortingLayer) return physics;
        throw new ArgumentException($"Sorting layer '{sortingLayer}' has no physics layer.", nameof(sortingLayer));
    }
}
