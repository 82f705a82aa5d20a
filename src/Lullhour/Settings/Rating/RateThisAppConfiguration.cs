/*
 * Supplies the limits that decide when a rating prompt may show, and the store address that the
 * manager opens. Built-in values apply first; enabling the object then calls Load, and
 * LoadFromJsonFile lays the JSON values over them. Callers read the results through properties
 * that only this class can set.
 */
using System.Collections;
using Lullhour.App;
using static Lullhour.App.PlatformSpecificUrl;

namespace Lullhour.Settings;

/// <summary>When the rate prompt may come, and the store pages that rating leads to.</summary>
internal sealed class RateThisAppConfiguration : SwrveDynamicConfiguration
{
    private const string DEBUG_TAG = "RateThisApp";

    private const int DEFAULT_MIN_LOOPS_SESSION = 2;
    private const int DEFAULT_MIN_LOOPS_LIFETIME = 6;
    private const int DEFAULT_MAX_PER_SESSION = 1;

    /// <summary>
    /// Filled from the host settings at construction, so Url can be read before any JSON arrives.
    /// </summary>
    private readonly PlatformSpecificUrl m_PlatformUrl = new(DefaultUrls());

    public override string Key => "RateThisApp";

    /// <summary>The store page that the opener starts from, without a query or a placeholder of its own.</summary>
    public string Url => CutBefore(CutBefore(m_PlatformUrl.Url, '?'), '{');

    public bool UseAgeGate { get; private set; }

    public int MinLoopsSession { get; private set; } = DEFAULT_MIN_LOOPS_SESSION;

    public int MinLoopsLifetime { get; private set; } = DEFAULT_MIN_LOOPS_LIFETIME;

    public int MaxPerSession { get; private set; } = DEFAULT_MAX_PER_SESSION;

    protected override void OnEnable()
    {
        base.OnEnable();
        Load();
    }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        if (values["Url"] is Hashtable urls)
            m_PlatformUrl.Load(urls);
        else if (values.ContainsKey("Url"))
            Depimsy.LogWarning(DEBUG_TAG, "\"Url\" must be an object of store pages by store; the pages are kept.");

        // These four are read against the constants, not their present values, so a key left out
        // of newer JSON returns to its default, while the store pages stay.
        MinLoopsSession = values.ReadOrDefault("MinLoopsSession", DEFAULT_MIN_LOOPS_SESSION, DEBUG_TAG);
        MinLoopsLifetime = values.ReadOrDefault("MinLoopsLifetime", DEFAULT_MIN_LOOPS_LIFETIME, DEBUG_TAG);
        MaxPerSession = values.ReadOrDefault("MaxPerSession", DEFAULT_MAX_PER_SESSION, DEBUG_TAG);
        UseAgeGate = values.ReadOrDefault("UseAgeGate", false, DEBUG_TAG);
    }

    private static string CutBefore(string url, char mark) =>
        url.IndexOf(mark, StringComparison.Ordinal) is > 0 and var at ? url[..at] : url;

    /// <summary>Each store's page, on the host that the settings name; a store without one is left out.</summary>
    private static Hashtable DefaultUrls() => new()
    {
        ["DEFAULT"] = "",
        [Platforms.AMAZON] = Page("https", "Stores:Amazon", "/gp/mas/dl/android"),
        [Platforms.GOOGLEPLAY] = Page("https", "Stores:GooglePlay", "/store/apps/details"),
        [Platforms.IOS] = Page("itms-apps", "Stores:Apple", "/app/id"),
    };

    /// <summary>
    /// Without a host the result is empty, not a broken address, and the manager takes an empty Url
    /// as having no page to open.
    /// </summary>
    private static string Page(string scheme, string hostSetting, string path) =>
        HostSettings[hostSetting] is { Length: > 0 } host ? $"{scheme}://{host}{path}" : "";
}
