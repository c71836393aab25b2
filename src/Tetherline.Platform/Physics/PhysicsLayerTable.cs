namespace Tetherline.Platform.Physics;

/// <summary>
/// A game's named physics layers and the pairs of them that make contacts, handed to the engine when it is made.
/// Each layer is one category bit, so there are at most <see cref="MaxLayers"/>; layer 0 is
/// <see cref="Default"/>, where every new object starts. Pairs not listed pass through each other.
/// </summary>
public sealed class PhysicsLayerTable
{
    public const int MaxLayers = 31;
    public const string Default = "Default";

    private readonly string[] names;
    private readonly int[] collidesWith = new int[MaxLayers];

    public PhysicsLayerTable(IReadOnlyList<string> names, IReadOnlyList<(string A, string B)> meets)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(meets);
        if (names.Count == 0 || names[0] != Default) throw new ArgumentException($"Layer 0 must be \"{Default}\".", nameof(names));
        if (names.Count > MaxLayers) throw new ArgumentException($"At most {MaxLayers} physics layers fit in the category bits.", nameof(names));
        this.names = new string[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (Array.IndexOf(this.names, names[i], 0, i) >= 0) throw new ArgumentException($"Physics layer '{names[i]}' is named twice.", nameof(names));
            this.names[i] = names[i];
        }
        foreach (var (a, b) in meets)
        {
            int la = Require(a), lb = Require(b);
            collidesWith[la] |= 1 << lb;
            collidesWith[lb] |= 1 << la;
        }
    }

    /// <summary>One layer that meets itself: enough for an engine that is not running a game.</summary>
    public static PhysicsLayerTable Minimal { get; } = new(new[] { Default }, new[] { (Default, Default) });

    public int Count => names.Length;

    /// <summary>The layer's index, or -1 for a name that is not in the table.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public string LayerToName(int layer) => (uint)layer < (uint)names.Length ? names[layer] : "";

    /// <summary>The layer's index, or an error naming the layers that exist.</summary>
    public int Require(string name)
    {
        int layer = NameToLayer(name);
        if (layer < 0) throw new ArgumentException($"'{name}' is not a physics layer. Layers: {string.Join(", ", names)}.", nameof(name));
        return layer;
    }

    /// <summary>The mask of the named layers; an unknown name is an error, not a silent zero bit.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << Require(name);
        return mask;
    }

    /// <summary>The mask of layers that <paramref name="layer"/> makes contacts with.</summary>
    public int CollisionMask(int layer) => (uint)layer < (uint)MaxLayers ? collidesWith[layer] : 0;

    public bool Meet(int a, int b) => (CollisionMask(a) & (1 << b)) != 0;
}
