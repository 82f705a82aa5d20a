/*
 * Copies the entries into two lists and back, pairing key and value by index; neither form follows
 * changes to the other until the matching method runs.
 */
namespace Lullhour.Foundation;

/// <summary>A dictionary stored as one list of keys and one of values.</summary>
internal class SerializableDictionary<TKey, TValue> : StoredDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    public override void OnBeforeSerialize() => (keys, values) = ([.. Keys], [.. Values]);

    public override void OnAfterDeserialize()
    {
        Clear();
        // The dictionary is already empty when this throws; without the check, Zip would silently
        // drop the longer list's surplus.
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException($"There are {keys.Count} keys and {values.Count} values after "
                + "deserialization. Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }
}
