using System.Collections;
using Lullhour.App;

namespace Lullhour.Media;

/// <summary>Holds the content map: the document that lists every item of the library under its key.</summary>
internal sealed class ContentManager : Component
{
    public const string CONFIG_NAME = "ContentMap";

    private static JSONFile? m_ContentMap;

    /// <summary>The entry of an item; none for an unknown key, or before the map is loaded.</summary>
    public static Hashtable? GetHashtableForKey(string key) => m_ContentMap?.GetObjectValue(key) as Hashtable;

    /// <summary>The keys of all items of one content type, in alphabetical order.</summary>
    public static IEnumerable<string> GetKeysOfType(string contentType) => (m_ContentMap?.GetAllKeys() ?? [])
        .Where(key => GetHashtableForKey(key)?["TYPE"] as string == contentType)
        .Order(StringComparer.Ordinal);

    // No callback: a newer map waits for the next launch, so that tiles never change under a child's finger.
    protected override void OnCreate() => m_ContentMap = DataServerClient.GetJSONFileForKey(CONFIG_NAME, null);
}
