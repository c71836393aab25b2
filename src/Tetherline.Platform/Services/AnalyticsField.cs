/*
 * Holds a name with either text or a number, and writes itself as one JSON property into an object
 * the caller has already started.
 */
using System.Text.Json;

namespace Tetherline.Platform.Services;

/// <summary>One named value of an analytics event: text or a number.</summary>
public readonly struct AnalyticsField
{
    private readonly string? text;
    private readonly double number;

    private AnalyticsField(string name, string? text, double number)
    {
        Name = name;
        this.text = text;
        this.number = number;
    }

    public string Name { get; }
    /// <summary>
    /// Null text is what marks a number, so Text() turns a null value into "" to keep it a text
    /// field.
    /// </summary>
    public bool IsNumber => text is null;

    public static AnalyticsField Text(string name, string value) => new(name, value ?? "", 0);
    public static AnalyticsField Number(string name, double value) => new(name, null, value);

    internal void WriteTo(Utf8JsonWriter json)
    {
        // JSON has no NaN or infinity and WriteNumber rejects them, so they go out as strings such
        // as "NaN".
        if (text is not null) json.WriteString(Name, text);
        else if (double.IsFinite(number)) json.WriteNumber(Name, number);
        else json.WriteString(Name, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override string ToString() => text is null ? $"{Name}={number}" : $"{Name}={text}";
}
