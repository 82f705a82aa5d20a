using System.Collections;
using Lullhour.App;

namespace PimsyStudios.NativeUtilities.NativeWebView;

/// <summary>The domains that the web view may show, or else those that it may not.</summary>
internal sealed class NativeWebViewConfiguration : SwrveDynamicConfiguration
{
    private const string DEPIMSY_TAG = nameof(NativeWebViewConfiguration);

    private string[] m_BlackList = [];
    private string[] m_WhiteList = [];

    public override string Key => "NativeWebView";

    /// <summary>The only domains allowed, joined by commas.</summary>
    public string Whitelist => string.Join(',', m_WhiteList);

    /// <summary>The forbidden domains, joined by commas; they count only while there is no whitelist.</summary>
    public string Blacklist => string.Join(',', m_BlackList);

    public bool HasWhitelist => m_WhiteList.Length > 0;

    public bool HasBlacklist => m_BlackList.Length > 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Load();
    }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        m_WhiteList = ReadList(jsonFile, nameof(Whitelist)) ?? m_WhiteList;
        m_BlackList = ReadList(jsonFile, nameof(Blacklist)) ?? m_BlackList;
    }

    private static string[]? ReadList(JSONFile jsonFile, string key)
    {
        if (!jsonFile.ContainsKey(key))
            return null;

        Depimsy.LogFormat(DEPIMSY_TAG, "Loading NativeWebView {0} from Config.", key);
        return [.. jsonFile.Values.GetValue<ArrayList>(key, []).Cast<object?>().Select(domain => $"{domain}")];
    }
}
