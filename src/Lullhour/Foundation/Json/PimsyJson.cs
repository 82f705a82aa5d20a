using System.Collections;
using System.Text;

namespace Lullhour.Foundation;

/// <summary>
/// Reads and writes JSON as a tree of <see cref="Hashtable"/>, <see cref="ArrayList"/>, strings, doubles, booleans
/// and nulls.
/// </summary>
internal static class PimsyJson
{
    /// <summary>The deepest nesting read or written; outside text must not be able to overflow the stack.</summary>
    public const int MAX_DEPTH = 256;

    private const int BUILDER_CAPACITY = 2000;
    private const string INDENT_STRING = "    ";
    private const int NO_ERROR = -1;

    private static int m_LastErrorIndex = NO_ERROR;
    private static string? m_LastDecode = "";

    /// <summary>The first value of the text, or null when it cannot be read.</summary>
    public static object? jsonDecode(string? json)
    {
        TryDecode(json, out var value);
        return value;
    }

    /// <summary>Reads the first value of the text, telling a JSON null apart from a failure.</summary>
    public static bool TryDecode(string? json, out object? value)
    {
        m_LastDecode = json;
        value = null;
        if (json is null)
            return false;

        var reader = new JsonReader(json);
        var success = reader.TryReadValue(out value);
        m_LastErrorIndex = success ? NO_ERROR : reader.Position;
        return success;
    }

    /// <summary>The value as JSON text, or null when any part of it has no JSON form.</summary>
    public static string? jsonEncode(object? json, bool humanReadable = false, bool sortKeysAlphabetically = false)
    {
        var builder = new StringBuilder(BUILDER_CAPACITY);
        if (!new JsonWriter(builder, sortKeysAlphabetically).TryWriteValue(json))
            return null;

        return humanReadable ? jsonFormat(builder.ToString()) : builder.ToString();
    }

    /// <summary>Appends a table or a list to the builder; false for any other kind of value.</summary>
    public static bool serializeObjectOrArray(object? objectOrArray, StringBuilder builder, bool sortKeysAlphabetically)
        => objectOrArray is Hashtable or ArrayList
            && new JsonWriter(builder, sortKeysAlphabetically).TryWriteValue(objectOrArray);

    /// <summary>Indents the compact text that <see cref="jsonEncode"/> writes.</summary>
    public static string jsonFormat(string json)
    {
        var builder = new StringBuilder(json.Length * 2);
        var depth = 0;
        var isInString = false;
        var isEscaped = false;

        foreach (var character in json)
        {
            if (character == '"' && !isEscaped)
                isInString = !isInString;
            isEscaped = character == '\\' && !isEscaped;

            _ = character switch
            {
                _ when isInString => builder.Append(character),
                ' ' => builder,
                ':' => builder.Append(": "),
                ',' => StartLine(builder.Append(character), depth),
                '{' or '[' => StartLine(builder.Append(character), ++depth),
                '}' or ']' => StartLine(builder, --depth).Append(character),
                _ => builder.Append(character),
            };
        }

        return builder.ToString();
    }

    public static bool lastDecodeSuccessful() => m_LastErrorIndex == NO_ERROR;

    /// <summary>Where in its text the last decode gave up, or -1 when it succeeded.</summary>
    public static int getLastErrorIndex() => m_LastErrorIndex;

    /// <summary>The text around the place where the last decode gave up.</summary>
    public static string getLastErrorSnippet()
    {
        if (m_LastErrorIndex == NO_ERROR || m_LastDecode is null)
            return "";

        var first = Math.Max(m_LastErrorIndex - 5, 0);
        var last = Math.Min(m_LastErrorIndex + 15, m_LastDecode.Length - 1);
        return first <= last ? m_LastDecode[first..(last + 1)] : "";
    }

    private static StringBuilder StartLine(StringBuilder builder, int depth)
    {
        builder.Append('\n');
        for (var level = 0; level < depth; level++)
            builder.Append(INDENT_STRING);
        return builder;
    }
}
