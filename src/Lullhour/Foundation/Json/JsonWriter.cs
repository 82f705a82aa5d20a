using System.Collections;
using System.Globalization;
using System.Text;

namespace Lullhour.Foundation;

/// <summary>
/// Writes a value tree as compact ASCII JSON. Stored files and peers rely on its exact form, down to the blank after
/// each comma and the lower-case escapes.
/// </summary>
internal sealed class JsonWriter(StringBuilder builder, bool sortKeys)
{
    private const string SEPARATOR = ", ";

    private int m_Depth;

    /// <summary>Appends the value; false when some part of it has no JSON form.</summary>
    public bool TryWriteValue(object? value) => value switch
    {
        null => Write("null"),
        string text => WriteString(text),
        char or decimal => WriteString(((IConvertible)value).ToString(CultureInfo.InvariantCulture)),
        bool flag => Write(flag ? "true" : "false"),
        Enum => TryWriteNumber(Convert.ToInt32(value, CultureInfo.InvariantCulture)),
        Hashtable or Dictionary<string, string> or Dictionary<string, object?> =>
            TryWriteObject(Members((IDictionary)value)),
        List<KeyValuePair<string, object?>> members => TryWriteObject(members),
        HashSet<string> or IList => TryWriteAll('[', ((IEnumerable)value).Cast<object?>(), TryWriteValue, ']'),
        IConvertible number when value.GetType().IsPrimitive =>
            TryWriteNumber(number.ToDouble(CultureInfo.InvariantCulture)),
        _ => false,
    };

    private static List<KeyValuePair<string, object?>> Members(IDictionary table) =>
        [.. table.Keys.Cast<string>().Select(key => KeyValuePair.Create(key, table[key]))];

    private bool TryWriteObject(List<KeyValuePair<string, object?>> members)
    {
        if (sortKeys)
        {
            var sorted = members.OrderBy(member => member.Key, StringComparer.CurrentCulture).ToArray();
            members.Clear();
            members.AddRange(sorted);
        }

        return TryWriteAll('{', members, TryWriteMember, '}');
    }

    private bool TryWriteMember(KeyValuePair<string, object?> member) =>
        WriteString(member.Key) && Write(":") && TryWriteValue(member.Value);

    private bool TryWriteAll<T>(char opening, IEnumerable<T> items, Func<T, bool> tryWrite, char closing)
    {
        if (++m_Depth > PimsyJson.MAX_DEPTH)
            return false;

        builder.Append(opening);
        var separator = "";
        foreach (var item in items)
        {
            builder.Append(separator);
            if (!tryWrite(item))
                return false;
            separator = SEPARATOR;
        }

        builder.Append(closing);
        m_Depth--;
        return true;
    }

    private bool TryWriteNumber(double number)
    {
        // The reader has no words for these, so a single one would make the whole text unreadable.
        if (!double.IsFinite(number))
            return false;

        // The stored form has 15 digits, else 17; the "R" format would also choose 16.
        var text = number.ToString("G15", CultureInfo.InvariantCulture);
        var isExact = double.Parse(text, CultureInfo.InvariantCulture) == number;
        return Write(isExact ? text : number.ToString("G17", CultureInfo.InvariantCulture));
    }

    private bool WriteString(string text)
    {
        builder.Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => builder.Append('\\').Append(character),
                '\b' => builder.Append(@"\b"),
                '\t' => builder.Append(@"\t"),
                '\n' => builder.Append(@"\n"),
                '\f' => builder.Append(@"\f"),
                '\r' => builder.Append(@"\r"),
                >= ' ' and <= '~' => builder.Append(character),
                _ => builder.Append(CultureInfo.InvariantCulture, $@"\u{(int)character:x4}"),
            };
        }

        return Write("\"");
    }

    private bool Write(string text)
    {
        builder.Append(text);
        return true;
    }
}
