using System.Text.Json;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Finds a string or field name in a parsed JSON document that is no text: an escape such as \ud800 is
/// valid JSON but a lone half of a surrogate pair, and reading it throws where it is used. Checked once
/// where a file is read, so its fault can name the file and the field.
/// </summary>
public static class JsonStrings
{
    /// <summary>The path of the first string that cannot be read as text (e.g. "cars[2].name"); null when every one can.</summary>
    public static string? FirstUnreadable(JsonElement element) => Walk(element, "");

    private static string? Walk(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(element) ? null : Described(path);
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try { name = property.Name; }
                    catch (InvalidOperationException) { return Described(path.Length == 0 ? "a field name" : path + ".(a field name)"); }
                    string inner = path.Length == 0 ? name : path + "." + name;
                    if (Walk(property.Value, inner) is { } found) return found;
                }
                return null;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (Walk(item, $"{path}[{i}]") is { } found) return found;
                    i++;
                }
                return null;
            default:
                return null;
        }
    }

    private static bool Readable(JsonElement element)
    {
        try { _ = element.GetString(); return true; }
        catch (InvalidOperationException) { return false; }
    }

    private static string Described(string path) => path.Length == 0 ? "the top level" : path;

    /// <summary>The words for the fault, for a one-line message.</summary>
    public const string Fault = "holds an escape that is half of a character (such as \\ud800 alone), not text";
}
