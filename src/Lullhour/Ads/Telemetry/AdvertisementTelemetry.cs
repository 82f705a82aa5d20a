/*
 * Turns what happens to an advertisement into telemetry events and keeps a running count for some
 * types. GetTelemetryEvent builds an event in one of two shapes, and Report and ReportOutcome hand
 * the result to LogEvent. The counts live both in m_Watched and in the save store.
 * LoadAdWatchedCount has to run before the first SaveAdCount, or counting begins at zero and
 * overwrites the stored number.
 */
using System.Globalization;
using Lullhour.App;
using Lullhour.Telemetry;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdConfig;

namespace Lullhour.Ads;

/// <summary>Reports what becomes of advertisements, past the whitelist, and counts how many were watched.</summary>
internal static class AdvertisementTelemetry
{
    public const string DISPLAY_REQUEST = "ADDISPLAYREQUEST";
    public const string START = "StartAd";
    public const string IMPRESSION = "ADIMPRESSION";
    public const string COMPLETE = "CompleteAd";
    public const string FAILED = "ADFAILED";
    public const string CACHE_REQUEST = "ADCACHEREQUEST";
    public const string CACHE_RESULT = "ADCACHERESULT";
    public const string PROMPT = "ADPROMPT";

    /// <summary>Each count's key in the store, which is also the name of its user property.</summary>
    private static readonly Dictionary<AdType, string> m_CountKeys = new()
    {
        [AdType.Interstitial] = "INTERSTITIAL_WATCHED_COUNT",
        [AdType.Video] = "VIDEO_WATCHED_COUNT",
        [AdType.Reward] = "REWARD_WATCHED_COUNT",
    };

    private static readonly Dictionary<AdType, int> m_Watched = [];

    public static TelemetryEvent GetTelemetryEvent(AdTelemetryData data)
    {
        var (entry, type) = (data.AdEntry, data.AdEntry.Type.ToUpperInvariant());
        // A prompt is credited to the service that last succeeded; with no such service, the name
        // in the data is used.
        var service = (data.EventName == PROMPT ? AdvertisementHelper.LastSuccessfullAdService?.ServiceName : null) ?? data.ServiceName;
        var secondary = AdvertisementHelper.SecondaryAdService is { Length: > 0 } name ? name : null;
        if (!data.IncludeMediationData)
        {
            // A Reward entry at "Shop" with service "Foo" and secondary "Bar" gives
            // StartAd.REWARD.SHOP.Foo.Bar; without a secondary the name ends at Foo. Service names
            // keep their case.
            var dotted = $"{data.EventName}.{type}.{entry.Location.ToUpperInvariant()}.{service}{secondary?.Insert(0, ".")}";
            AdvertisementConsole.LogSuccess($"Ad Telemetry event: {dotted}");
            return Create(dotted);
        }

        var built = Create(data.EventName);
        if (secondary is not null)
        {
            // The secondary name is used up here, so that the next event does not inherit it; the
            // dotted form above only reads it. Build one event for each occurrence, since a second
            // build would lack the name.
            AdvertisementHelper.SecondaryAdService = null;
            built.AddParameter("mediationService", service);
        }

        built.AddParameter("ad_type", type);
        // With a secondary service, that one is the provider and the first is reported as the
        // mediation service; otherwise the service itself is the provider.
        built.AddParameter("provider", secondary ?? service);
        built.AddParameter("location_name", entry.Location);
        if (data.AdDuration.Length > 0)
            built.AddParameter("duration", data.AdDuration);
        return built;
    }

    public static void LogEvent(TelemetryEvent? telemetryEvent)
    {
        if (telemetryEvent is null)
            return;

        AdvertisementConsole.LogInfo($"Ad Telemetry event: {telemetryEvent.EventName}");
        PimsyTelemetry.LogEvent(telemetryEvent, ignoreWhitelist: true);
    }

    /// <summary>Builds an event and logs it as it is.</summary>
    public static void Report(AdTelemetryData data) => LogEvent(GetTelemetryEvent(data));

    /// <summary>Logs an event that says, as its error code, how a request for an entry went.</summary>
    public static void ReportOutcome(string eventName, AdEntry entry, string serviceName, string errorCode)
    {
        // This takes the parameter form, so it also uses up the secondary service's name.
        var outcome = GetTelemetryEvent(new AdTelemetryData(eventName, entry, serviceName, IncludeMediationData: true));
        outcome.AddParameter("error_code", errorCode);
        LogEvent(outcome);
    }

    /// <summary>Counts one more watched advertisement of a type.</summary>
    public static void SaveAdCount(AdType type)
    {
        // A type without a key is not counted, yet the user properties are still refreshed below.
        if (m_CountKeys.TryGetValue(type, out var key))
        {
            // With 4 in memory, 5 goes to the dictionary, the store and the user property alike; a
            // type with no count yet starts from 0.
            var count = m_Watched[type] = m_Watched.GetValueOrDefault(type) + 1;
            SaveManager.Instance.Save(key, count);
            PimsyTelemetry.SetUserProperty(key, count.ToString(CultureInfo.InvariantCulture));
        }

        PimsyTelemetry.UpdateUserProperties();
    }

    public static void LoadAdWatchedCount()
    {
        // A stored value replaces the count in memory, which serves as the fallback when the store
        // has none.
        foreach (var (type, key) in m_CountKeys)
            m_Watched[type] = SaveManager.Instance.Load(key, m_Watched.GetValueOrDefault(type));
    }

    private static TelemetryEvent Create(string name)
    {
        var created = new TelemetryEvent(name);
        created.AddParameter("view", AdvertisementHelper.CurrentViewName ?? "");
        created.AddParameter("custom", bool.TrueString);
        return created;
    }
}
