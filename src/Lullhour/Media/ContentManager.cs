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
    protected override void OnCreate()
    {
        var map = DataServerClient.GetJSONFileForKey(CONFIG_NAME, null);
        m_ContentMap = map;

        // A served map is signed, but may still be wrong: the built-in entries stand in for those that cannot serve.
        var entries = map.GetAllKeys().Where(key => !key.StartsWith(':')).ToList();
        var broken = entries.Where(key => !IsItem(map.GetObjectValue(key))).ToList();
        if (broken.Count == 0 && entries.Count > 0)
            return;

        // Read only when something must stand in, so that a sound map costs no second read at launch.
        var shipped = new JSONFile();
        shipped.Initialize(DataServerClient.GetResourcesFilePath(CONFIG_NAME));
        if (broken.Count == entries.Count)
        {
            if (entries.Count > 0 || map.ContainsKey(JSONFile.HASH_KEY))
                Log.Warning("The content map has no item that can be shown, so the built-in map serves.");
            m_ContentMap = shipped;
            return;
        }

        foreach (var key in broken)
        {
            Log.Warning($"The content map's item \"{key}\" has no type; the built-in one, if any, serves.");
            map.Values[key] = shipped.GetObjectValue(key);
        }
    }

    // The rest of an item is checked where it is read.
    private static bool IsItem(object? entry) => entry is Hashtable fields && fields["TYPE"] is string;
}
