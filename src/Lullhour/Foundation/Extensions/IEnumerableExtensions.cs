namespace PimsyStudios.Extensions;

/// <summary>Gives every sequence the walk that lists have.</summary>
internal static class IEnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> ie, Action<T> action)
    {
        foreach (var element in ie)
            action(element);
    }
}
