namespace Lullhour.Sprites;

/// <summary>A map that is stored as two parallel lists.</summary>
internal class PimsySpriteDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>The live map.</summary>
    public Dictionary<TKey, TValue> PimsySpriteDictionaryData { get; } = [];

    /// <summary>The keys as last stored or loaded, which changes to the live map don't reach.</summary>
    public List<TKey> Keys { get; init; } = [];

    /// <summary>The values as last stored or loaded.</summary>
    public List<TValue> Values { get; init; } = [];

    public TValue this[TKey key]
    {
        get => PimsySpriteDictionaryData[key];
        set => PimsySpriteDictionaryData[key] = value;
    }

    public void Add(TKey key, TValue value) => PimsySpriteDictionaryData.Add(key, value);

    public void Clear() => PimsySpriteDictionaryData.Clear();

    /// <summary>Writes the live map into the lists.</summary>
    public void OnBeforeSerialize()
    {
        Keys.Clear();
        Values.Clear();
        Keys.AddRange(PimsySpriteDictionaryData.Keys);
        Values.AddRange(PimsySpriteDictionaryData.Values);
    }

    /// <summary>Fills the live map from the lists.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (Keys.Count != Values.Count)
        {
            throw new InvalidDataException(
                $"There are {Keys.Count} keys and {Values.Count} values after deserialization. " +
                "Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in Keys.Zip(Values))
            Add(key, value);
    }
}
