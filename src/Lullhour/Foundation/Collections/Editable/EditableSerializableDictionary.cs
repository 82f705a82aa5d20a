namespace Utilities;

/// <summary>A dictionary stored as a list of rows; of two rows with one key, the first is loaded.</summary>
internal class EditableSerializableDictionary<TKey, TValue, TKeyValuePair> : StoredDictionary<TKey, TValue>
    where TKey : notnull
    where TKeyValuePair : SerializableKeyValuePair<TKey, TValue>, new()
{
    public List<TKeyValuePair> m_KeyValuePairList = [];

    public sealed override void OnBeforeSerialize() =>
        m_KeyValuePairList = [.. this.Select(entry => new TKeyValuePair { Key = entry.Key, Value = entry.Value })];

    public override void OnAfterDeserialize()
    {
        Clear();
        foreach (var pair in m_KeyValuePairList)
            TryAdd(pair.Key, pair.Value);
    }
}
