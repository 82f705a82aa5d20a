using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>Typed reads from the tables of a JSON document.</summary>
internal static class HashtableExtensions
{
    /// <summary>
    /// The value under the key as a <typeparamref name="T"/>, or the default when there is none; a value that cannot
    /// be converted throws. Numbers round half to even on their way to an integer.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetValue<T>(this Hashtable hashtable, object? key, T? defaultValue = default) =>
        hashtable.GetValue(key, CultureInfo.InvariantCulture, defaultValue);

    /// <inheritdoc cref="GetValue{T}(Hashtable, object, T)"/>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetValue<T>(
        this Hashtable hashtable, object? key, IFormatProvider provider, T? defaultValue = default)
    {
        if (key is null || !hashtable.ContainsKey(key))
            return defaultValue;

        var value = hashtable[key];
        if (!typeof(T).IsValueType)
            return (T?)value ?? defaultValue;
        if (value is string name && typeof(T).IsEnum)
            return Enum.TryParse(typeof(T), name, out var member) ? (T)member : defaultValue;

        return value is "" ? defaultValue : ValueConversion.To<T>(value, provider)!;
    }

    /// <summary>
    /// The same for a document from outside, in which one mistyped value must not cost the others: such a value is
    /// logged under the tag and gives the default.
    /// </summary>
    public static T ReadOrDefault<T>(this Hashtable hashtable, string key, T defaultValue, string tag) where T : notnull
    {
        try
        {
            return hashtable.GetValue(key, defaultValue);
        }
        catch (SystemException error)
        {
            Depimsy.LogWarning(tag, $"\"{key}\" cannot be read: {error.Message}");
            return defaultValue;
        }
    }

    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(
        this Hashtable hashtable, Func<object?, TValue> valueConverter) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        return hashtable.Cast<DictionaryEntry>()
            .ToDictionary(entry => (TKey)entry.Key, entry => valueConverter(entry.Value));
    }

    /// <summary>Sets each of a table's entries in another table; the values are shared, not copied.</summary>
    public static void CopyEntries(this Hashtable source, Hashtable destination)
    {
        foreach (DictionaryEntry entry in source)
            destination[entry.Key] = entry.Value;
    }
}
