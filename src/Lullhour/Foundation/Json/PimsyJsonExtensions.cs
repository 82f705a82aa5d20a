using System.Collections;

namespace Lullhour.Foundation;

/// <summary>Shortcuts to <see cref="PimsyJson"/>.</summary>
internal static class PimsyJsonExtensions
{
    public static bool isValidJson(this string? json) => PimsyJson.TryDecode(json, out _);

    /// <summary>The table as compact JSON, or null when one of its values has no JSON form.</summary>
    public static string? toJson(this Hashtable obj, bool sortKeysAlphabetically = false) =>
        PimsyJson.jsonEncode(obj, false, sortKeysAlphabetically);

    public static string toJson(this Dictionary<string, string> obj) => PimsyJson.jsonEncode(obj)!;

    /// <summary>The list the text holds, or null when it holds anything else.</summary>
    public static ArrayList? arrayListFromJson(this string? json) => PimsyJson.jsonDecode(json) as ArrayList;

    /// <summary>The object the text holds, or an empty table when it holds anything else.</summary>
    public static Hashtable hashtableFromJson(this string? json) => PimsyJson.jsonDecode(json) as Hashtable ?? [];
}
