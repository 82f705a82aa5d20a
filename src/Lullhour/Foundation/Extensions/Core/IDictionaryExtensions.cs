using System.Collections;
using System.Globalization;

namespace Pimsy.Core.Extensions;

/// <summary>Reads with defaults, and bulk additions, for dictionaries.</summary>
internal static class IDictionaryExtensions
{
    /// <summary>The key's value converted by the current culture, or the default when that fails.</summary>
    public static T? GetValue<T>(this IDictionary self, object key, T? defaultValue = default) =>
        self.Contains(key) && ValueConversion.TryTo(self[key], CultureInfo.CurrentCulture, out T? value)
            ? value
            : defaultValue;

    public static TValue? GetValue<TKey, TValue>(
        this IDictionary<TKey, TValue> self, TKey key, TValue? defaultValue = default) =>
        self.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The JSON list under the key as an array, or the default when the key holds no list.</summary>
    public static T[]? GetArray<T>(this IDictionary self, object key, T[]? defaultValue = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.GetValue<ArrayList>(key)?.Cast<T>().ToArray() ?? defaultValue;
    }

    /// <summary>Adds the pairs in order, stopping with an error at a key that may not be overwritten.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> self,
        IEnumerable<KeyValuePair<TKey, TValue>> values,
        bool overwriteExisting = false)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(values);

        foreach (var (key, value) in values.Where(pair => pair.Key is not null))
        {
            if (!overwriteExisting && self.ContainsKey(key))
            {
                throw new ArgumentException(
                    $"An element with the same key already exists in the Dictionary<TKey, TValue>: {key}");
            }

            self[key] = value;
        }
    }
}
