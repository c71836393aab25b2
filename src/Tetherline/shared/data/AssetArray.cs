/*
 * Gives checked, index-based access to a JSON list, and is obtained from AssetObject.Array. Object
 * hands out an element as a nested AssetObject, while Float and Int go through Number for the kind
 * check and then test the range. Each failure carries the element's path, so a message points at
 * one entry.
 */
using System.Text.Json;

namespace Tetherline.Shared.Data;

/// <summary>A JSON list inside a data asset; elements are read by index with their path ("Cars[3]").</summary>
public sealed class AssetArray
{
    private readonly JsonElement element;

    internal AssetArray(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        this.element = element;
        Count = element.GetArrayLength();
    }

    public string File { get; }
    public string Path { get; }
    public int Count { get; }

    public string ItemPath(int index) => $"{Path}[{index}]";

    public DataAssetException Fail(int index, string problem) => new(File, ItemPath(index), problem);

    public AssetObject Object(int index) => AssetObject.Nested(File, ItemPath(index), element[index]);

    public float Float(int index, float min = float.MinValue, float max = float.MaxValue)
    {
        var value = Number(index);
        float f = (float)value.GetDouble();
        // A number too large for a float, such as 1e39, turns into infinity in the cast and is
        // refused here. Both bounds are inclusive.
        if (float.IsInfinity(f) || f < min || f > max) throw Fail(index, $"{f} is out of range [{min}, {max}]");
        return f;
    }

    public int Int(int index, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = Number(index);
        // Fails for fractions such as 2.5 and also for whole numbers beyond 32 bits, such as
        // 3000000000.
        if (!value.TryGetInt32(out int i)) throw Fail(index, $"expected a whole number, found {value.GetRawText()}");
        if (i < min || i > max) throw Fail(index, $"{i} is out of range [{min}, {max}]");
        return i;
    }

    private JsonElement Number(int index)
    {
        var value = element[index];
        if (value.ValueKind != JsonValueKind.Number) throw Fail(index, $"expected a number, found {AssetObject.Describe(value.ValueKind)}");
        return value;
    }
}
