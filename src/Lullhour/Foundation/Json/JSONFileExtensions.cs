using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Foundation;

/// <summary>Deep copies, deep comparisons and writing of JSON documents.</summary>
/// <remarks>
/// Tables and lists have a shallow <c>Clone()</c> of their own, which wins over an extension: for a deep copy write
/// <c>JSONFileExtensions.Clone(table)</c>.
/// </remarks>
internal static class JSONFileExtensions
{
    /// <summary>A document with the same key and its own copy of every nested table and list.</summary>
    public static JSONFile Clone(this JSONFile document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return new JSONFile { FileKey = document.FileKey, Values = Clone(document.Values) };
    }

    [return: NotNullIfNotNull(nameof(table))]
    public static Hashtable? Clone(Hashtable? table)
    {
        if (table is null)
            return null;

        var copy = new Hashtable(table.Count);
        foreach (DictionaryEntry entry in table)
            copy[entry.Key] = CloneValue(entry.Value);
        return copy;
    }

    [return: NotNullIfNotNull(nameof(list))]
    public static ArrayList? Clone(ArrayList? list) => list is null ? null : [.. list.ToArray().Select(CloneValue)];

    /// <summary>Whether both hold the same content, whatever hashes they carry at any depth.</summary>
    public static bool IsEqualByValue(this JSONFile? document, JSONFile? other) =>
        AreEqual(document?.Values, other?.Values);

    /// <inheritdoc cref="IsEqualByValue(JSONFile, JSONFile)"/>
    public static bool IsEqualByValue(this Hashtable? table, Hashtable? other) => AreEqual(table, other);

    /// <inheritdoc cref="IsEqualByValue(JSONFile, JSONFile)"/>
    public static bool IsEqualByValue(this ArrayList? list, ArrayList? other) => AreEqual(list, other);

    /// <summary>Replaces the file by the document as indented JSON, in one step or not at all.</summary>
    /// <exception cref="InvalidDataException">A value has no JSON form; the file is left as it was.</exception>
    public static void WriteFile(this JSONFile document, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(document);
        if (path.Length == 0)
            return;

        var json = PimsyJson.jsonEncode(document.Values, humanReadable: true)
            ?? throw new InvalidDataException($"\"{document.FileKey}\" holds a value that has no JSON form.");
        AtomicFile.Write(path, json);
    }

    private static object? CloneValue(object? value) => value switch
    {
        Hashtable table => Clone(table),
        ArrayList list => Clone(list),
        _ => value,
    };

    private static bool AreEqual(object? first, object? second) => Equals(first, second) || (first, second) switch
    {
        (Hashtable a, Hashtable b) => ContentKeys(b).All(a.ContainsKey)
            && ContentKeys(a).All(key => b.ContainsKey(key) && AreEqual(a[key], b[key])),
        (ArrayList a, ArrayList b) =>
            a.Count == b.Count && Enumerable.Range(0, a.Count).All(index => AreEqual(a[index], b[index])),
        _ => false,
    };

    private static IEnumerable<object> ContentKeys(Hashtable table) =>
        table.Keys.Cast<object>().Where(key => key is not JSONFile.HASH_KEY);
}
