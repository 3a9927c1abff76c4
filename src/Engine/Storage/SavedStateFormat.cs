using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Laneweaver.Engine.Storage;

/// <summary>The saved-state file: one flat JSON object of keys to 32-bit integers and strings.</summary>
internal static class SavedStateFormat
{
    // Relaxed escaping keeps player-typed names readable in the file; it is never embedded in HTML.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Parses a whole file, or throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, StoredValue> Read(ReadOnlySpan<byte> json)
    {
        // Hand edits in some editors add a byte order mark, which the reader would reject.
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        if (json.Trim(" \t\r\n"u8).IsEmpty) throw new InvalidDataException("the file is empty");
        var reader = new Utf8JsonReader(json);
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            // With the whole file as the final block, Read throws rather than stopping short inside the object.
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject) throw new InvalidDataException($"the top level is {Describe(reader.TokenType)}, not an object");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string key = reader.GetString()!;
                reader.Read();
                values[key] = reader.TokenType switch
                {
                    JsonTokenType.Number when reader.TryGetInt32(out int number) => StoredValue.Of(number),
                    JsonTokenType.String => StoredValue.Of(reader.GetString()!),
                    JsonTokenType.Number => throw new InvalidDataException($"\"{key}\" holds a number that is not a 32-bit integer"),
                    var other => throw new InvalidDataException($"\"{key}\" holds {Describe(other)}, not an integer or a string"),
                };
            }
            if (reader.Read()) throw new InvalidDataException("there is content after the object");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Utf8JsonReader throws InvalidOperationException for escapes that are not valid UTF-16.
            throw new InvalidDataException($"it is not valid JSON: {e.Message}", e);
        }
        return values;
    }

    /// <summary>Writes <paramref name="values"/> sorted by key, so files diff cleanly.</summary>
    public static void Write(Utf8JsonWriter writer, List<KeyValuePair<string, StoredValue>> values)
    {
        values.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.Text is null) writer.WriteNumber(key, value.Number);
            else writer.WriteString(key, value.Text);
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A writer for <see cref="Write"/>, to be reset onto a fresh buffer for each file.</summary>
    public static Utf8JsonWriter CreateWriter(IBufferWriter<byte> output) => new(output, WriterOptions);

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a string",
        _ => token.ToString(),
    };
}
