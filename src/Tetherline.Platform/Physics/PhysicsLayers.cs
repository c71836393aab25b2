namespace Tetherline.Platform.Physics;

/// <summary>
/// The named physics layers and which of them meet. Each layer is one category bit, so there are at most
/// <see cref="MaxLayers"/>. Cars meet the walls of their own pass only: "Car" meets "Road", "OverCar" meets
/// "OverRoad"; cars pass through each other (a racing field of eight on a road four cars wide would
/// otherwise shove its slower members into the walls); a wrecked car ("DeathCar") meets nothing; the AI
/// guides and the interface never make contacts (cars only query the guides).
/// </summary>
public static class PhysicsLayers
{
    public const int MaxLayers = 31;

    private static readonly string[] names =
    {
        "Default", "UI", "Car", "OverCar", "DeathCar", "Road", "OverRoad", "RoadWall",
        "AIFlingGuide", "AIReleaseGuide", "AIEarlyReleaseGuide",
    };

    private static readonly string[][] meets =
    {
        new[] { "Default", "Default" }, new[] { "Default", "Car" }, new[] { "Default", "OverCar" },
        new[] { "Default", "Road" }, new[] { "Default", "OverRoad" }, new[] { "Default", "RoadWall" },
        new[] { "Car", "Road" }, new[] { "Car", "RoadWall" },
        new[] { "OverCar", "OverRoad" }, new[] { "OverCar", "RoadWall" },
    };

    private static readonly int[] collidesWith = BuildMatrix();

    public static int Count => names.Length;

    /// <summary>The layer's index, or -1 for a name that is not in the table.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public static string LayerToName(int layer) => (uint)layer < (uint)names.Length ? names[layer] : "";

    /// <summary>The mask of layers that <paramref name="layer"/> makes contacts with.</summary>
    public static int CollisionMask(int layer) => (uint)layer < (uint)collidesWith.Length ? collidesWith[layer] : 0;

    public static bool Meet(int a, int b) => (CollisionMask(a) & (1 << b)) != 0;

    internal static int RequireLayer(string name)
    {
        int layer = NameToLayer(name);
        if (layer < 0) throw new ArgumentException($"'{name}' is not a physics layer.", nameof(name));
        return layer;
    }

    private static int[] BuildMatrix()
    {
        if (names.Length > MaxLayers) throw new InvalidOperationException($"At most {MaxLayers} physics layers fit in the category bits.");
        var masks = new int[MaxLayers];
        foreach (var pair in meets)
        {
            int a = RequireLayer(pair[0]), b = RequireLayer(pair[1]);
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        return masks;
    }
}
