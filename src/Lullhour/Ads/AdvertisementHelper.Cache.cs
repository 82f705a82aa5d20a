using System.Globalization;
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

// The check, once a network has started, of whether it can deliver anything at all.
internal static partial class AdvertisementHelper
{
    private const string CACHE_STATUS_SAVE_KEY = "LAST_CACHE_STATUS";
    private const string CACHE_TIMESTAMP_SAVE_KEY = "LAST_CACHE_STATUS_TIMESTAMP";

    private static readonly OrderedDictionary<string, Action> m_OnStartCacheStatusCheck = [];
    private static bool m_CacheStatusSucceeded;

    /// <summary>When a check last succeeded, in Unix seconds; 0 for never.</summary>
    public static double LastCacheStatusCheck =>
        double.TryParse(Saves.Load(CACHE_TIMESTAMP_SAVE_KEY, ""), CultureInfo.InvariantCulture, out var time) ? time : 0;

    public static bool HasSuccessfullyCachedAnAd => Saves.Load(CACHE_STATUS_SAVE_KEY, false);

    private static IEnumerable<AdService> EnabledServices =>
        ConfiguredServices.Where(service => service.Advertisement.Configuration.Enabled);

    /// <summary>Lines a service up for its check; after one success no further check runs.</summary>
    public static void AddServiceToCacheStatusCheck(string service, Action startCheck)
    {
        m_OnStartCacheStatusCheck.TryAdd(service, startCheck);
        if (!m_IsProcessCaching && !m_CacheStatusSucceeded)
            CacheStatusCheck();
    }

    /// <summary>Starts the check of the next waiting service, which occupies the helper as a preload does.</summary>
    public static void CacheStatusCheck()
    {
        if (!IsAdvertisementEnabled || m_OnStartCacheStatusCheck.Count == 0 || CurrentProcessingAdService is not null)
            return;

        m_IsProcessCaching = true;
        foreach (var unlisted in m_OnStartCacheStatusCheck.Keys.Except(Configuration.AdServices).ToList())
            m_OnStartCacheStatusCheck.Remove(unlisted);
        if (m_OnStartCacheStatusCheck.Count == 0)
        {
            FinishedCaching();
            return;
        }

        var (name, startCheck) = m_OnStartCacheStatusCheck.GetAt(0);
        m_OnStartCacheStatusCheck.RemoveAt(0);
        CurrentProcessingAdService = GetAdServiceFromName(name);
        CurrentProcessingAdService?.Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_STATUS_CHECK);
        startCheck();
    }

    /// <summary>A service reports how its check ended.</summary>
    public static void UpdateCacheStatus(bool success)
    {
        if (success)
        {
            LogSuccess("Ad cache status check success");
            Saves.Save(CACHE_TIMESTAMP_SAVE_KEY, AdUtils.GetUnixTimestamp().ToString(CultureInfo.InvariantCulture));
            Saves.Save(CACHE_STATUS_SAVE_KEY, true);
            m_CacheStatusSucceeded = true;
            FinishedCaching();
        }
        else if (!m_CacheStatusSucceeded)
        {
            LogError("Ad cache status check failed");
            Saves.Remove(CACHE_STATUS_SAVE_KEY);
            FinishedCaching();
            CacheStatusCheck();
        }
    }

    /// <summary>Has every service load each of its entries and note how that went.</summary>
    public static void RefreshCache()
    {
        if (CurrentProcessingAdService is not null)
            return;

        foreach (var service in EnabledServices.Where(service => !service.Listener.RefreshRequested))
        {
            service.Listener.RefreshRequested = true;
            service.Advertisement.RefreshCache();
        }
    }

    public static bool IsCacheRefreshing() => EnabledServices.Any(service => service.Listener.RefreshRequested);
}
