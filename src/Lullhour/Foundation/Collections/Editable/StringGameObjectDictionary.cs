namespace Utilities;

/// <summary>Scene objects by name; a row whose key is empty or taken gets its position appended to it.</summary>
internal sealed class StringGameObjectDictionary
    : EditableSerializableDictionary<string, SceneObject?, StringGameObjectPair>
{
    public override void OnAfterDeserialize()
    {
        Clear();
        foreach (var (position, pair) in m_KeyValuePairList.Index())
            Add(string.IsNullOrEmpty(pair.Key) || ContainsKey(pair.Key) ? pair.Key + position : pair.Key, pair.Value);
    }
}
