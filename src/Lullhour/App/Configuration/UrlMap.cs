using System.Collections;

namespace Lullhour.App;

/// <summary>A table of web addresses in a document, of which one suits the running app.</summary>
internal abstract class UrlMap
{
    private const string DEFAULT_KEY = "DEFAULT";
    private const string DEFAULT_URL = "";

    private readonly Dictionary<string, string> m_UrlMap = [];

    protected UrlMap(Hashtable? table) => Load(table);

    /// <summary>The address for the running app, else the default one, else empty text.</summary>
    public string Url => GetValue(GetKey()) ?? GetValue(DEFAULT_KEY) ?? DEFAULT_URL;

    public string GetUrl() => Url;

    public string? GetValue(string? key) => m_UrlMap.GetValueOrDefault(key ?? "");

    public void Load(Hashtable? table)
    {
        m_UrlMap.Clear();
        foreach (DictionaryEntry entry in table ?? [])
        {
            if (entry is { Key: string { Length: > 0 } key, Value: string { Length: > 0 } url })
                m_UrlMap[key] = url;
        }
    }

    /// <summary>The entry that suits the running app.</summary>
    protected abstract string GetKey();
}
