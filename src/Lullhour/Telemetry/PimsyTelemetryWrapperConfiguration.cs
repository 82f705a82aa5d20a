using System.Collections;
using Lullhour.App;
using PimsyStudios.Telemetry.Services;

namespace PimsyStudios.Telemetry;

/// <summary>The "Telemetry" document: which events may go out, and to which services.</summary>
internal sealed class PimsyTelemetryWrapperConfiguration : SwrveDynamicConfiguration
{
    public override string Key => "Telemetry";

    /// <summary>The names that may be logged while the whitelist is on; empty, it blocks them all.</summary>
    public HashSet<string> EventsWhitelist { get; private set; } = [];

    public bool IsWhitelistEnabled { get; private set; } = Defaults.USE_WHITELIST;

    /// <summary>Whether logged names are written to a file; a loaded document always leaves it off.</summary>
    public bool IsEventNameCollectionEnabled { get; private set; }

    public bool IsSearchAdAttributesEnabled { get; private set; }

    /// <summary>The seconds beyond which a timed event is taken for a mistake.</summary>
    public int TimerCutoff { get; private set; } = Defaults.TIMER_CUTOFF;

    /// <summary>The names of the services that receive events.</summary>
    public ArrayList ListOfServices { get; private set; } = [];

    // The rest belongs to the document's format and steers nothing.
    public HashSet<string> AppsFlyerWhitelistedKeywords { get; private set; } = [];

    public bool IsAppsFlyerWhitelistEnabled { get; private set; } = Defaults.USE_APPS_FLYER_WHITELIST;

    public bool IsConsoleEnabled { get; private set; }

    public bool IsMixpanelEnabled { get; private set; }

    public bool IsServiceDebuggingEnabled { get; private set; }

    public bool IsServiceLoggingEnabled { get; private set; }

    public string? AppNameLocalizationKey { get; private set; } = Defaults.APP_TITLE_KEY;

    public string? EmailRecipient { get; private set; } = Defaults.EmailRecipient;

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        IsConsoleEnabled = values.GetValue(Keys.SHOW_CONSOLE, false);
        IsSearchAdAttributesEnabled = values.GetValue(Keys.ENABLE_SEARCH_ADS, false);
        IsMixpanelEnabled = values.GetValue(Keys.ENABLE_MIXPANEL, false);
        IsServiceDebuggingEnabled = values.GetValue(Keys.ENABLE_SERVICE_DEBUG, false);
        IsServiceLoggingEnabled = values.GetValue(Keys.ENABLE_SERVICE_LOGGING, false);
        IsEventNameCollectionEnabled = values.GetValue(Keys.ENABLE_EVENT_NAME_COLLECTION, false);
        IsWhitelistEnabled = values.GetValue(Keys.USE_WHITELIST, Defaults.USE_WHITELIST);
        IsAppsFlyerWhitelistEnabled = values.GetValue(Keys.USE_APPS_FLYER_WHITELIST, Defaults.USE_APPS_FLYER_WHITELIST);
        AppNameLocalizationKey = values.GetValue(Keys.APP_TITLE_KEY, Defaults.APP_TITLE_KEY);
        EmailRecipient = values.GetValue(Keys.EMAIL_RECIPIENT, Defaults.EmailRecipient);
        EventsWhitelist = ReadNames(values[Keys.WHITELISTED_EVENTS]);
        AppsFlyerWhitelistedKeywords = ReadNames(values[Keys.APPS_FLYER_KEYWORDS]);
        TimerCutoff = values.GetValue(Keys.TIMER_CUTOFF, Defaults.TIMER_CUTOFF);
        ListOfServices = values[Keys.LIST_OF_SERVICES] as ArrayList ?? [];
        TelemetryServiceManager.UpdateActiveServices(ListOfServices, !values.ContainsKey(Keys.LIST_OF_SERVICES));

        // The collection file is a developer's tool for gathering names; a served document must not turn it on.
        IsEventNameCollectionEnabled = false;
    }

    private static HashSet<string> ReadNames(object? list) =>
        [.. (list as ArrayList ?? []).OfType<string>().Where(name => name.Length > 0).Select(name => name.Trim())];

    private static class Keys
    {
        public const string WHITELISTED_EVENTS = "WhitelistedEvents";
        public const string APPS_FLYER_KEYWORDS = "AppsFlyerWhitelistedKeywords";
        public const string SHOW_CONSOLE = "ShowConsoleWindow";
        public const string ENABLE_SEARCH_ADS = "EnableSearchAdsAttributes";
        public const string ENABLE_MIXPANEL = "EnableMixpanelService";
        public const string ENABLE_SERVICE_DEBUG = "EnableServiceDebug";
        public const string ENABLE_SERVICE_LOGGING = "EnableServiceLogging";
        public const string ENABLE_EVENT_NAME_COLLECTION = "EnableEventNameCollection";
        public const string USE_WHITELIST = "UseTelemetryWhitelist";
        public const string USE_APPS_FLYER_WHITELIST = "UseTelemetryAppsFlyerWhitelist";
        public const string APP_TITLE_KEY = "AppTitleLocalizationKey";
        public const string EMAIL_RECIPIENT = "EmailRecipient";
        public const string TIMER_CUTOFF = "TimerCutoff";
        public const string LIST_OF_SERVICES = "ListOfServices";
    }

    private static class Defaults
    {
        public const bool USE_WHITELIST = true;
        public const bool USE_APPS_FLYER_WHITELIST = true;
        public const string APP_TITLE_KEY = "APP_TITLE";
        public const int TIMER_CUTOFF = 60 * 24 * 60 * 60;

        public static string EmailRecipient => HostSettings["Telemetry:EmailRecipient"] ?? "";
    }
}
