namespace PimsyStudios.Utilities.Serializable;

/// <summary>A key and a value that can both be changed.</summary>
internal class SerializableKeyValuePair<TKey, TValue>
{
    public TKey? Key { get; set; }

    public TValue? Value { get; set; }
}
