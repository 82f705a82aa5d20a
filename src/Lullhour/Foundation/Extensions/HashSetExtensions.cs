namespace PimsyStudios.Extensions;

/// <summary>Gives sets the bulk addition that lists have.</summary>
internal static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> list, IEnumerable<T> items) => list.UnionWith(items);
}
