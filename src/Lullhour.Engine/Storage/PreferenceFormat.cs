/*
 * Turns the preference values into JSON bytes and back, keeping no state between calls. The type
 * of a value is carried only by how it is spelled: quotes make a text, a point or exponent a
 * float, and anything else must be an int. Write and Read have to agree on this, because
 * PreferenceStore gives the fallback for a value of another type.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lullhour.Engine.Storage;

/// <summary>The preference file: a flat JSON object of integers, texts, and floats with a decimal point.</summary>
internal static class PreferenceFormat
{
    /// <exception cref="InvalidDataException">The stream holds anything else.</exception>
    public static Dictionary<string, object> Read(Stream stream)
    {
        try
        {
            using var document = JsonDocument.Parse(stream);
            var values = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = ReadValue(member.Value);
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // A root that is no object, a true, null or nested value, and an integer beyond 32
            // bits all end here, so the store can set the file aside.
            throw new InvalidDataException(error.Message, error);
        }
    }

    public static ReadOnlySpan<byte> Write(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it into the buffer, which must happen before the newline is
        // appended.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                WriteMember(writer, key, values[key]);
            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        _ when value.GetRawText().AsSpan().ContainsAny(".eE") => value.GetSingle(),
        _ => value.GetInt32(),
    };

    private static void WriteMember(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(key, number);
                break;
            case string text:
                writer.WriteString(key, text);
                break;
            // JSON has no word for NaN or infinity; such a value lasts only until the app quits.
            case float number when float.IsFinite(number):
                writer.WritePropertyName(key);
                writer.WriteRawValue(WithDecimalPoint(number));
                break;
        }
    }

    /// <summary>
    /// Turns 3 into "3.0" and 1E+20 into "1.0E+20"; a bare "3" would be read back as an int.
    /// </summary>
    private static string WithDecimalPoint(float number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        return text.Contains('.') ? text : text.Insert(text.Contains('E') ? text.IndexOf('E') : text.Length, ".0");
    }
}
