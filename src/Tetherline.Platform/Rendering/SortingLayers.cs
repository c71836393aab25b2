namespace Tetherline.Platform.Rendering;

/// <summary>
/// The one fixed back-to-front order of named sorting layers. The upper pass of a road that crosses
/// itself ("OverRoad") sits above the cars on the lower pass, and "OverCar" carries the cars up there.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Road = "Road";
    public const string RoadDecor = "RoadDecor";
    public const string Car = "Car";
    public const string OverRoad = "OverRoad";
    public const string OverCar = "OverCar";
    public const string Effects = "Effects";
    public const string Foreground = "Foreground";

    private static readonly string[] names = { Background, Default, Road, RoadDecor, Car, OverRoad, OverCar, Effects, Foreground };

    public static int Count => names.Length;

    public static string NameOf(int index) => names[index];

    /// <summary>The draw rank of a layer; -1 when no layer has that name.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The draw rank of a layer, or an error that lists the layers that exist.</summary>
    public static int Require(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"Unknown sorting layer '{name}'. Layers: {string.Join(", ", names)}.", nameof(name));
        return i;
    }
}
