namespace Utilities;

/// <summary>One row of a <see cref="StringGameObjectDictionary"/>.</summary>
internal sealed class StringGameObjectPair : SerializableKeyValuePair<string, SceneObject?>;
