using System.Collections;
using System.Globalization;

namespace PimsyStudios.Extensions;

/// <summary>Reads from dictionaries of untyped values that never throw.</summary>
internal static class DictionaryExtensions
{
    /// <summary>Whether the key holds a value, and one equal to <paramref name="testValue"/>.</summary>
    /// <remarks>Asked first whether the key is there, as some typed dictionaries throw for a key that they lack.</remarks>
    public static bool ValueEquals(this IDictionary self, object key, object? testValue) =>
        self.Contains(key) && self[key] is { } stored && stored.Equals(testValue);

    /// <summary>Converts the key's value by the invariant culture; on failure the argument keeps its value.</summary>
    public static bool TryGetValue<T>(this IDictionary self, object key, ref T? value)
    {
        if (!self.Contains(key) || !ValueConversion.TryTo(self[key], CultureInfo.InvariantCulture, out T? converted))
            return false;

        value = converted;
        return true;
    }

    /// <summary>The key's value when it is a <typeparamref name="T"/>.</summary>
    public static T? GetOrNull<T>(this Dictionary<string, object> dictionary, string key) where T : class =>
        dictionary.GetValueOrDefault(key) as T;
}
