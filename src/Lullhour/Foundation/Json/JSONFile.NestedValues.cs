/*
 * Overwrites values inside parsed JSON tables in place, addressed by a dotted path. The path is
 * split once, then walked recursively, one part per level, and the last part's value is replaced
 * according to the kind already stored there. A missing or null target changes nothing.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lullhour.Foundation;

internal sealed partial class JSONFile
{
    [GeneratedRegex(@"ArrayList\[\d+\]")]
    private static partial Regex ArrayListEntryRegex { get; }

    [GeneratedRegex(@"\[(\d+)\]")]
    private static partial Regex ArrayListSuffixRegex { get; }

    /// <summary>
    /// Replaces the value at a path such as "steps[2].name", keeping its kind; a list met on the way without an index
    /// stands for all of its tables. No key is ever created.
    /// </summary>
    public static void SetNestedValue(string? keyPath, Hashtable dictionary, object? value)
    {
        if (!string.IsNullOrEmpty(keyPath))
            SetNestedValue(keyPath.Split('.').AsSpan(), dictionary, value);
    }

    private static void SetNestedValue(ReadOnlySpan<string> parts, Hashtable table, object? value)
    {
        var key = parts[0];
        // A key that literally contains the brackets wins over reading them as an index.
        var element = table.ContainsKey(key) ? null : FindElement(table, key);
        var found = element is { } place ? place.List[place.Index] : table[key];

        if (parts.Length > 1)
        {
            // A single value is wrapped in a list so both cases share the loop; OfType skips nulls
            // and non-tables, ending the walk there.
            foreach (var inner in (found as ArrayList ?? [found]).OfType<Hashtable>())
                SetNestedValue(parts[1..], inner, value);
            return;
        }

        switch (found)
        {
            case null:
                break;
            case ArrayList:
                // "a,b" replaces the list by two strings; text like "ArrayList[3]" leaves it
                // alone.
                if (value is string text && !ArrayListEntryRegex.IsMatch(text))
                    table[key] = new ArrayList(text.Split(','));
                break;
            case string or ValueType when element is var (list, index):
                // The stored type decides: "3" over a double becomes 3.0.
                list[index] = Convert.ChangeType(value, found.GetType(), CultureInfo.CurrentCulture);
                break;
            case string or ValueType:
                SetConverted(table, key, value, found.GetType());
                break;
            default:
                Depimsy.LogWarningFormat(DEPIMSY_TAG,
                    "Type \"{0}\" is unsupported. Supported types: ArrayList, String, ValueType.", found.GetType());
                break;
        }
    }

    /// <summary>
    /// "steps[2]" gives the list under "steps" and index 2, provided it holds at least three
    /// entries.
    /// </summary>
    private static (ArrayList List, int Index)? FindElement(Hashtable table, string part) =>
        ArrayListSuffixRegex.Match(part) is { Success: true } suffix
        && table[part.Remove(suffix.Index, suffix.Length)] is ArrayList list
        && int.TryParse(suffix.Groups[1].ValueSpan, out var index)
        && index < list.Count
            ? (list, index)
            : null;

    private static void SetConverted(Hashtable table, string key, object? value, Type kind)
    {
        // The assignment follows the conversion, so a failed one keeps the old value.
        try
        {
            table[key] = Convert.ChangeType(value, kind, CultureInfo.CurrentCulture);
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            Depimsy.LogWarningFormat(DEPIMSY_TAG, "Unable to convert \"{0}\" to \"{1}\". {2}", value, kind, error);
        }
    }
}
