using Tetherline.Platform.Physics;

namespace Tetherline.Shared;

/// <summary>
/// The game's physics layers and which of them meet. Cars meet the walls of their own pass only: "Car" meets
/// "Road", "OverCar" meets "OverRoad"; cars pass through each other (a racing field of eight on a road four cars
/// wide would otherwise shove its slower members into the walls); a wrecked car ("DeathCar") meets nothing; the
/// AI guides and the interface never make contacts (cars only query the guides).
/// </summary>
public static class PhysicsLayers
{
    public const string Default = PhysicsLayerTable.Default;
    public const string Car = "Car";
    public const string OverCar = "OverCar";
    public const string DeathCar = "DeathCar";
    public const string Road = "Road";
    public const string OverRoad = "OverRoad";
    public const string RoadWall = "RoadWall";
    public const string AIFlingGuide = "AIFlingGuide";
    public const string AIReleaseGuide = "AIReleaseGuide";
    public const string AIEarlyReleaseGuide = "AIEarlyReleaseGuide";

    public static PhysicsLayerTable Table { get; } = new(
        new[] { Default, "UI", Car, OverCar, DeathCar, Road, OverRoad, RoadWall, AIFlingGuide, AIReleaseGuide, AIEarlyReleaseGuide },
        new[]
        {
            (Default, Default), (Default, Car), (Default, OverCar), (Default, Road), (Default, OverRoad), (Default, RoadWall),
            (Car, Road), (Car, RoadWall),
            (OverCar, OverRoad), (OverCar, RoadWall),
        });

    /// <summary>The layer's index, or -1 for a name that is not in the table.</summary>
    public static int NameToLayer(string name) => Table.NameToLayer(name);

    public static int GetMask(params ReadOnlySpan<string> names) => Table.GetMask(names);
}
