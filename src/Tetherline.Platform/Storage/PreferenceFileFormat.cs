using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tetherline.Platform.Storage;

/// <summary>
/// prefs.json: one object of typed values, {"Coins":{"i":12},"Volume":{"f":"0.8"},"Name":{"s":"Ann"}}.
/// Floats are written as round-trip text so every value, -0, the infinities and NaN included, comes back.
/// </summary>
public static class PreferenceFileFormat
{
    internal const string IntTag = "i";
    internal const string FloatTag = "f";
    internal const string TextTag = "s";

    /// <summary>Reads a whole file into <paramref name="into"/>; on any fault returns false and names it.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into, out string fault)
    {
        into.Clear();
        if (!InputFile.TryUtf8(bytes, out bytes)) return Fail(into, "not valid UTF-8 text", out fault);
        try
        {
            var reader = new Utf8JsonReader(bytes);
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Fail(into, "the top level is not an object", out fault);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value)) return Fail(into, $"the value of '{entry.Name}' is not a typed value", out fault);
                into[entry.Name] = value;
            }
            if (reader.Read()) return Fail(into, "more follows the object", out fault);
            fault = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return Fail(into, "not valid JSON: " + e.Message, out fault);
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        int count = 0;
        foreach (var field in element.EnumerateObject())
        {
            if (++count > 1) return false;
            var v = field.Value;
            switch (field.Name)
            {
                case IntTag when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    value = PreferenceValue.Of(i);
                    break;
                case FloatTag when v.ValueKind == JsonValueKind.String
                                   && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                    value = PreferenceValue.Of(f);
                    break;
                case TextTag when v.ValueKind == JsonValueKind.String:
                    value = PreferenceValue.Of(v.GetString()!);
                    break;
                default:
                    return false;
            }
        }
        return count == 1;
    }

    /// <summary>
    /// The text as it will read back: UTF-8 cannot carry a lone surrogate, so it becomes U+FFFD here
    /// rather than silently on the next start.
    /// </summary>
    public static string Storable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        return text;
    }

    private static bool Fail(Dictionary<string, PreferenceValue> into, string reason, out string fault)
    {
        into.Clear();
        fault = reason;
        return false;
    }
}
