/*
 * Wraps one JSON object so that asset readers get typed, checked values or a DataAssetException
 * naming the exact field. Root and Nested are the ways to make one, and both insist on a JSON
 * object. Typed reads go through Get, except Bool, which does the same steps itself; either way
 * the name is recorded in a set. EndObject compares that set with the fields present, so it must
 * come after the last read. Nested objects keep their own sets, and each needs its own EndObject
 * call.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Tetherline.Shared.Data;

/// <summary>
/// One JSON object of a data asset, read field by field. Every read checks presence, type and range and names
/// the file and field path when it fails; <see cref="EndObject"/> rejects fields nobody read, so typos surface.
/// </summary>
public sealed class AssetObject
{
    private readonly JsonElement element;
    /// <summary>
    /// Names asked for so far and found in the object. Ordinal comparison makes "key" and "Key"
    /// different fields, as they are in JSON.
    /// </summary>
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    private AssetObject(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        this.element = element;
    }

    public string File { get; }
    /// <summary>Field path of this object inside the file; empty for the root.</summary>
    public string Path { get; }

    internal static AssetObject Root(string file, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new DataAssetException(file, "", $"expected a JSON object at the top, found {Describe(element.ValueKind)}");
        return new AssetObject(file, "", element);
    }

    internal static AssetObject Nested(string file, string path, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new DataAssetException(file, path, $"expected an object, found {Describe(element.ValueKind)}");
        return new AssetObject(file, path, element);
    }

    /// <summary>
    /// Joins paths with a dot: "Key" inside "Cars[3]" gives "Cars[3].Key", while a root field is
    /// just its name.
    /// </summary>
    public string FieldPath(string name) => Path.Length == 0 ? name : Path + "." + name;

    public DataAssetException Fail(string name, string problem) => new(File, FieldPath(name), problem);

    public float Float(string name, float min = float.MinValue, float max = float.MaxValue)
    {
        var value = Get(name, JsonValueKind.Number);
        // Tested after narrowing to float: 1e39 is a valid double but becomes infinity as a float,
        // so it is refused.
        if (!value.TryGetDouble(out double d) || double.IsInfinity((float)d))
            throw Fail(name, "is not a finite number");
        float f = (float)d;
        if (f < min || f > max) throw Fail(name, $"{f} is out of range {Range(min, max)}");
        return f;
    }

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        // Reading through Long lets 3000000000 be reported as out of range rather than as not
        // whole. The cast cannot overflow, because the bounds passed on are ints.
        long value = Long(name, min, max);
        return (int)value;
    }

    public long Long(string name, long min = long.MinValue, long max = long.MaxValue)
    {
        var value = Get(name, JsonValueKind.Number);
        if (!value.TryGetInt64(out long l)) throw Fail(name, $"expected a whole number, found {value.GetRawText()}");
        if (l < min || l > max) throw Fail(name, $"{l} is out of range {Range(min, max)}");
        return l;
    }

    public bool Bool(string name)
    {
        // Get expects a single value kind, but JSON true and false are two kinds, so presence and
        // recording are handled here.
        if (!element.TryGetProperty(name, out var value)) throw Fail(name, "is missing");
        read.Add(name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(name, $"expected true or false, found {Describe(value.ValueKind)}"),
        };
    }

    public string String(string name, bool allowEmpty = false)
    {
        string text = Get(name, JsonValueKind.String).GetString()!;
        // Text of nothing but white space counts as empty, yet accepted text is returned
        // untrimmed.
        if (!allowEmpty && text.Trim().Length == 0) throw Fail(name, "must not be empty");
        return text;
    }

    public T Enum<T>(string name) where T : struct, Enum
    {
        // Matching is case-sensitive, so "default" does not pass for Default. Blank text has
        // already been refused by String.
        string text = String(name);
        // Names only: a number would silently accept values the enumeration does not define.
        if (text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-') || !System.Enum.TryParse(text, false, out T value) || !System.Enum.IsDefined(value))
            throw Fail(name, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return value;
    }

    public Color Color(string name)
    {
        string text = String(name);
        if (!ColorText.TryParse(text, out var color)) throw Fail(name, $"\"{text}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
        return color;
    }

    /// <summary>
    /// Marks the field as read in this object only; the fields inside it are tracked by the
    /// returned object.
    /// </summary>
    public AssetObject Object(string name) => Nested(File, FieldPath(name), Get(name, JsonValueKind.Object));

    public AssetArray Array(string name, int minCount = 0)
    {
        var array = new AssetArray(File, FieldPath(name), Get(name, JsonValueKind.Array));
        // The default minimum of 0 accepts an empty list, but the field itself must still be
        // present.
        if (array.Count < minCount)
            throw Fail(name, minCount == 1 ? "must not be empty" : $"needs at least {minCount} entries, has {array.Count}");
        return array;
    }

    /// <summary>The names of the object's fields, in file order (for objects whose fields are data, such as a text table).</summary>
    public List<string> FieldNames()
    {
        // Listing the names does not mark them as read, so a caller that uses EndObject must still
        // read each field.
        var names = new List<string>();
        foreach (var property in element.EnumerateObject()) names.Add(property.Name);
        return names;
    }

    /// <summary>Call after the last read: any field left unread is unknown to the game.</summary>
    public void EndObject()
    {
        // Stops at the first unread field in file order, so several unknown fields surface one run
        // at a time.
        foreach (var property in element.EnumerateObject())
            if (!read.Contains(property.Name)) throw Fail(property.Name, "is not a known field");
    }

    private JsonElement Get(string name, JsonValueKind kind)
    {
        // If the file repeats a name within the object, the last occurrence is the one returned. A
        // field holding null counts as present and fails the kind check below instead.
        if (!element.TryGetProperty(name, out var value)) throw Fail(name, "is missing");
        read.Add(name);
        if (value.ValueKind != kind) throw Fail(name, $"expected {Describe(kind)}, found {Describe(value.ValueKind)}");
        return value;
    }

    private static string Range<T>(T min, T max) => $"[{min}, {max}]";

    internal static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
