using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tetherline.Platform.Storage;

/// <summary>
/// Writes the values in the file's format into one buffer it keeps, reusing its JSON writer, so a save
/// makes no garbage once the buffer has grown to the file's size.
/// </summary>
internal sealed class PreferenceSerializer
{
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter writer;

    public PreferenceSerializer() => writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Write(Dictionary<string, PreferenceValue> values)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        Span<char> number = stackalloc char[32];
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (value.Kind)
            {
                case PreferenceKind.Int: writer.WriteNumber(PreferenceFileFormat.IntTag, value.Int); break;
                case PreferenceKind.Float:
                    value.Float.TryFormat(number, out int length, "R", CultureInfo.InvariantCulture);
                    writer.WriteString(PreferenceFileFormat.FloatTag, number[..length]);
                    break;
                default: writer.WriteString(PreferenceFileFormat.TextTag, value.Text); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }
}
