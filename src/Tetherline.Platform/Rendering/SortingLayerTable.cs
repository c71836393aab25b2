namespace Tetherline.Platform.Rendering;

/// <summary>
/// A game's named sorting layers in their one fixed back-to-front order, handed to the engine when it is made.
/// It holds <see cref="Default"/>, where every new renderer starts.
/// </summary>
public sealed class SortingLayerTable
{
    public const string Default = "Default";

    private readonly string[] names;

    public SortingLayerTable(IReadOnlyList<string> backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        names = new string[backToFront.Count];
        for (int i = 0; i < names.Length; i++)
        {
            if (Array.IndexOf(names, backToFront[i], 0, i) >= 0) throw new ArgumentException($"Sorting layer '{backToFront[i]}' is named twice.", nameof(backToFront));
            names[i] = backToFront[i];
        }
        DefaultIndex = Array.IndexOf(names, Default);
        if (DefaultIndex < 0) throw new ArgumentException($"The sorting layers must include \"{Default}\".", nameof(backToFront));
    }

    public static SortingLayerTable Minimal { get; } = new(new[] { Default });

    public int Count => names.Length;
    public int DefaultIndex { get; }

    public string NameOf(int index) => names[index];

    /// <summary>The draw rank of a layer; -1 when no layer has that name.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);

    /// <summary>The draw rank of a layer, or an error that lists the layers that exist.</summary>
    public int Require(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Unknown sorting layer '{name}'. Layers: {string.Join(", ", names)}.", nameof(name));
        return i;
    }
}
