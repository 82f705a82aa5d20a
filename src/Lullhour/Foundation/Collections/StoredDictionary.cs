namespace Lullhour.Foundation;

/// <summary>A dictionary with a second form made of plain lists, in which it is authored and stored.</summary>
internal abstract class StoredDictionary<TKey, TValue>
    : Dictionary<TKey, TValue>, ICollection<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    public bool IsReadOnly => false;

    /// <summary>Removes the entry with the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Remove(pair.Key);

    /// <summary>Rewrites the lists from the entries.</summary>
    public abstract void OnBeforeSerialize();

    /// <summary>Rewrites the entries from the lists.</summary>
    public abstract void OnAfterDeserialize();
}
