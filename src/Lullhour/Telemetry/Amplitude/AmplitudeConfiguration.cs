using System.Collections;
using Lullhour.App;
using Lullhour.Telemetry;

namespace Pimsy.Telemetry.Amplitude;

/// <summary>The "Amplitude" document. Only a fresh answer counts, so without a server there are no analytics.</summary>
internal sealed class AmplitudeConfiguration : SwrveDynamicConfiguration
{
    private const string CONFIG_FILENAME = "Amplitude";

    public override string Key => CONFIG_FILENAME;

    public override bool IsCacheEnabled => false;

    /// <summary>Whether the client starts at all.</summary>
    public bool Enabled { get; private set; }

    public string ApiKey { get; private set; } = "";

    /// <summary>The key that keeps the maker's own devices out of the figures.</summary>
    public string InternalDevApiKey { get; private set; } = "";

    public bool DebugLogging { get; private set; }

    public bool TrackSessionEvents { get; private set; }

    /// <summary>Whether the app's events are sent, besides the client's own.</summary>
    public bool TelemetryEnabled { get; private set; }

    /// <summary>Whether events carry the user's identifier.</summary>
    public bool UseID { get; private set; }

    /// <summary>The only events that are sent; empty, it lets all through.</summary>
    public List<string> TelemetryWhitelist { get; private set; } = [];

    public List<string> TelemetryBlacklist { get; private set; } = [];

    /// <summary>What the client must not collect, by the names of its options.</summary>
    public Dictionary<string, bool> TrackingOptions { get; private set; } = Defaults.TrackingOptions;

    public string ServerUrlOverride { get; private set; } = Defaults.ServerUrl;

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        if (values.Count == 0)
            return;

        Enabled = values.GetValue(Keys.ENABLED, false);
        ApiKey = values.GetValue(Keys.API_KEY, "");
        InternalDevApiKey = values.GetValue(Keys.INTERNAL_DEV_API_KEY, "");
        DebugLogging = values.GetValue(Keys.DEBUG_LOGGING, false);
        TrackSessionEvents = values.GetValue(Keys.TRACK_SESSION, false);
        TelemetryEnabled = values.GetValue(Keys.TELEMETRY_ENABLED, false);
        UseID = values.GetValue(Keys.USE_ID, false);
        TelemetryWhitelist = ReadNames(values[Keys.WHITELIST]);
        TelemetryBlacklist = ReadNames(values[Keys.BLACKLIST]);
        TrackingOptions = ReadTrackingOptions(values[Keys.TRACKING_OPTIONS] as Hashtable ?? []);
        ServerUrlOverride = values.GetValue(Keys.SERVER_URL, Defaults.ServerUrl);
    }

    private static List<string> ReadNames(object? list) => [.. (list as ArrayList ?? []).OfType<string>()];

    private static Dictionary<string, bool> ReadTrackingOptions(Hashtable given)
    {
        var options = Defaults.TrackingOptions;
        foreach (var name in given.Keys.Cast<string>().Where(name => name.Length > 0))
            options[name] = given.GetValue(name, false);
        return options;
    }

    private static class Keys
    {
        public const string ENABLED = "Enabled";
        public const string API_KEY = "ApiKey";
        public const string INTERNAL_DEV_API_KEY = "InternalDevApiKey";
        public const string DEBUG_LOGGING = "DebugLogging";
        public const string TRACK_SESSION = "TrackSession";
        public const string TELEMETRY_ENABLED = "TelemetryEnabled";
        public const string USE_ID = "UseID";
        public const string WHITELIST = "TelemetryWhitelist";
        public const string BLACKLIST = "TelemetryBlacklist";
        public const string TRACKING_OPTIONS = "TrackingOptions";
        public const string SERVER_URL = "ServerUrlOverride";
    }

    private static class Defaults
    {
        public static string ServerUrl => HostSettings["Analytics:Url"] ?? "";

        public static Dictionary<string, bool> TrackingOptions =>
            new(AmplitudeIgnoreUserProperty.USER_PROPERTY_IGNORE_LIST);
    }
}
