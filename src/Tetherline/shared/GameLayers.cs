using Tetherline.Platform.Core;

namespace Tetherline.Shared;

/// <summary>The layer tables the game hands to every engine it makes.</summary>
public static class GameLayers
{
    public static LayerTables Tables { get; } = new(PhysicsLayers.Table, SortingLayers.Table);
}
