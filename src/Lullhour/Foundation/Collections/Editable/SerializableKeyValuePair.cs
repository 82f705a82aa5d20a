namespace Utilities;

/// <summary>One row of an <see cref="EditableSerializableDictionary{TKey, TValue, TKeyValuePair}"/>.</summary>
internal class SerializableKeyValuePair<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}
