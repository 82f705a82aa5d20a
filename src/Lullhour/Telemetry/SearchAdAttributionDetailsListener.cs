/*
 * Turns the details of a store search advertisement into user properties, by two paths that both
 * stop while the configuration has the feature switched off. When a server response has arrived,
 * the properties that have no value yet are set to "Unknown". When the native side sends its JSON,
 * the details inside are cleaned of empty entries and recorded. Initialize subscribes to the
 * configuration's event and Clear ends that subscription, so the two must stay a pair.
 */
using System.Collections;
using Lullhour.App;
using PimsyStudios.Telemetry;
using PimsyStudios.Telemetry.Services;

namespace Lullhour.Telemetry;

/// <summary>Records, as user properties, which store search advertisement led to the installation.</summary>
internal sealed class SearchAdAttributionDetailsListener : SingletonComponent<SearchAdAttributionDetailsListener>
{
    private const string VERSION_PROPERTY = "iad-attributes-version";

    /// <summary>
    /// TelemetryServiceManager puts keys in upper case both when setting and when reading, so the
    /// lower case used here does not affect a lookup there.
    /// </summary>
    private static readonly string[] m_PropertyNames =
    [
        "iad-adgroup-id", "iad-adgroup-name", VERSION_PROPERTY, "iad-attribution", "iad-campaign-id",
        "iad-campaign-name", "iad-click-date", "iad-conversion-date", "iad-creative-id", "iad-creative-name",
        "iad-keyword", "iad-lineitem-id", "iad-lineitem-name", "iad-org-name",
    ];

    private static bool IsAttributionEnabled => PimsyTelemetry.Configuration.IsSearchAdAttributesEnabled;

    /// <summary>A table of all attribution properties, each with the same value.</summary>
    public static Dictionary<string, string> CreateUserProperties(string defaultValue) =>
        m_PropertyNames.ToDictionary(name => name, _ => defaultValue);

    /// <summary>
    /// Returns a finished list, not a lazy query, because RemoveKeys then changes the same
    /// dictionary, and a Hashtable throws when it is changed while being enumerated. Equals
    /// compares texts by content and lets null match null.
    /// </summary>
    public static List<object> GetKeysForValue(IDictionary dictionary, object? value)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return [.. dictionary.Keys.Cast<object>().Where(key => Equals(dictionary[key], value))];
    }

    /// <summary>
    /// The keys must not be read lazily from the dictionary itself; a key that is absent is passed
    /// over.
    /// </summary>
    public static void RemoveKeys(IDictionary dictionary, IEnumerable<object> keys)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
            dictionary.Remove(key);
    }

    /// <summary>The native side's message: an object with the details under the name of their version.</summary>
    public void AdAttributionDetailsJson(string? attributionJson)
    {
        // Each test supplies the variable that the next one needs, so their order is fixed. For
        // example, {"v3": {"iad-keyword": "sleep"}} reaches Record with "v3" and the inner table,
        // while an object with two top-level entries ends at the unknown format.
        if (string.IsNullOrEmpty(attributionJson) || !IsAttributionEnabled)
            Log.Info("Attribution Details were null!");
        else if (PimsyJson.jsonDecode(attributionJson) is not Hashtable versions)
            Log.Info("Could not decode attributionJason data");
        else if (versions.Cast<DictionaryEntry>().ToList() is not [var version])
            Log.Info("Unknown Search Ad Attribution Data format: " + attributionJson);
        else if (version.Value is not Hashtable details)
            Log.Info("Attribution Data is null!");
        else
            Record((string)version.Key, details);
    }

    /// <summary>The native side's message that the user has limited advertising tracking.</summary>
    public void UserLimitedAdTracking(string adTrackingLimited)
    {
        PimsyTelemetry.SetUserProperty("iad-adtracking-limited", adTrackingLimited);
        PimsyTelemetry.UpdateUserProperties();
        Log.Info("SearchAdAttributionDetailsListener: User has limited ad tracking.");
    }

    public override void Clear()
    {
        base.Clear();
        PimsyTelemetry.Configuration.ServerResponseReceived -= OnServerResponseReceived;
    }

    protected override void Initialize()
    {
        base.Initialize();
        var configuration = PimsyTelemetry.Configuration;
        // A response that came before this component existed will not raise the event again for
        // it, so it is handled here directly.
        if (configuration.DidReceiveServerResponse)
            OnServerResponseReceived(configuration);
        configuration.ServerResponseReceived += OnServerResponseReceived;
    }

    private static void Record(string version, Hashtable details)
    {
        // Entries without content are taken out of the caller's table first, so that they cannot
        // replace an "Unknown" or an earlier value.
        RemoveKeys(details, GetKeysForValue(details, null));
        RemoveKeys(details, GetKeysForValue(details, ""));
        PimsyTelemetry.SetUserProperties(details);
        // The version is the key around the details, not one of them, so it has to be set
        // separately.
        PimsyTelemetry.SetUserProperty(VERSION_PROPERTY, version);
        PimsyTelemetry.UpdateUserProperties();
    }

    private void OnServerResponseReceived(DynamicConfiguration configuration)
    {
        if (!IsAttributionEnabled)
            return;

        var defaults = CreateUserProperties("Unknown");
        // Keeps "Unknown" away from names that already have a value, so a repeated response does
        // not erase real details. With only the keyword known, 13 of the 14 names are filled.
        RemoveKeys(defaults, m_PropertyNames.Where(name => TelemetryServiceManager.GetUserProperty(name) is not null));
        PimsyTelemetry.SetUserProperties(defaults);
    }
}
