namespace Lullhour.Foundation;

/// <summary>A list with a stored copy of its elements.</summary>
internal class SerializableList<TElement> : List<TElement>
{
    public List<TElement> elements = [];

    /// <summary>Rewrites the stored copy from the list.</summary>
    public void OnBeforeSerialize() => elements = [.. this];

    /// <summary>Rewrites the list from the stored copy.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        AddRange(elements);
    }
}
