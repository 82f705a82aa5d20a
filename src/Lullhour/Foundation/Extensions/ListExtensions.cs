using System.Diagnostics.CodeAnalysis;

namespace PimsyStudios.Extensions;

/// <summary>Small operations on lists.</summary>
internal static class ListExtensions
{
    /// <summary>Each entry's asset path by its key; of two entries with one key the later wins.</summary>
    public static Dictionary<string, string?> ConvertLoaderAssetKeyValuePairToDictionary(
        this List<sAssetKeyValuePair> list) => ByKey(list, entry => entry.AssetPath);

    /// <summary>Each entry's path prefix by its key; of two entries with one key the later wins.</summary>
    public static Dictionary<string, string?> ConvertLoaderAssetKeyValuePairToPrefixDictionary(
        this List<sAssetKeyValuePair> list) => ByKey(list, entry => entry.PrefixAssetPath);

    /// <summary>Appends the items from the last to the first.</summary>
    public static void AddRangeReverse<T>(this List<T> list, IEnumerable<T> items) => list.AddRange(items.Reverse());

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Chance.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IList<T>? list) => list is not { Count: > 0 };

    /// <summary>Whether the item is in an inclusive range, which must span two or more elements of the list.</summary>
    public static bool ContainsWithin<T>(this List<T> list, T item, int startIndex, int endIndex) =>
        startIndex >= 0 && endIndex > startIndex && endIndex < list.Count
        && list.IndexOf(item, startIndex, endIndex - startIndex + 1) >= 0;

    private static Dictionary<string, string?> ByKey(
        List<sAssetKeyValuePair> list, Func<sAssetKeyValuePair, string?> valueOf)
    {
        var values = new Dictionary<string, string?>();
        foreach (var entry in list)
            values[entry.key] = valueOf(entry);
        return values;
    }
}
