using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

namespace Tetherline.Platform.Core;

/// <summary>The physics and sorting layers a game defines; the engine has no names of its own.</summary>
public sealed record LayerTables(PhysicsLayerTable Physics, SortingLayerTable Sorting)
{
    public static LayerTables Minimal { get; } = new(PhysicsLayerTable.Minimal, SortingLayerTable.Minimal);
}
