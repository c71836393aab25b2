using Tetherline.Platform.Core;

namespace Tetherline.Platform.Physics;

/// <summary>A set of physics layers as a bit mask, bit i standing for layer i.</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    // The current engine's layers, as the game handed them over.
    public static int NameToLayer(string layerName) => Engine.Current.Layers.Physics.NameToLayer(layerName);
    public static string LayerToName(int layer) => Engine.Current.Layers.Physics.LayerToName(layer);

    /// <summary>The mask of the named layers; an unknown name is an error, not a silent zero bit.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames) => Engine.Current.Layers.Physics.GetMask(layerNames);
}
