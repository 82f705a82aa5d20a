/*
 * Keeps the latest load result of each entry and checks now and then whether the network can
 * deliver at all. RefreshCache sends the entries of m_CacheMap through a preloading handler, whose
 * results come back one by one to OnCacheRefreshCompleted. UpdateAdCacheStatus is separate: it
 * leaves the map alone and gives AdvertisementHelper a single yes or no.
 */
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

internal abstract partial class AdWrapper
{
    private const string DEFAULT_ID = "default_id";

    /// <summary>
    /// Keeps insertion order, which decides which entry RefreshCache regards as the first with its
    /// id.
    /// </summary>
    private readonly OrderedDictionary<AdEntry, eCacheStatus> m_CacheMap = [];

    public enum eCacheStatus
    {
        UNKNOWN,
        SUCCESS,
        FAILED,
    }

    /// <summary>How each entry fared in the latest refresh.</summary>
    public IReadOnlyDictionary<AdEntry, eCacheStatus> CacheMap => m_CacheMap;

    /// <summary>Loads every entry anew, but for those that repeat the id and type of the first with that id.</summary>
    public virtual void RefreshCache()
    {
        // With one id used for Video, Reward and Video again, the third entry goes and the Reward
        // stays.
        var repeats = m_CacheMap.Keys.GroupBy(entry => entry.Id)
            .SelectMany(sameId => sameId.Skip(1).Where(entry => entry.Type == sameId.First().Type));
        // The list is made before anything is removed, since the query reads the very keys that
        // the loop changes.
        foreach (var repeat in repeats.ToList())
            m_CacheMap.Remove(repeat);

        HandlePreLoadRewardVideos(ByPriority(m_CacheMap.Keys), callback: null);
        // Subscribing after the call misses nothing, as InitHandler only stores the queue and
        // loading begins in a later OnFrame.
        m_CurrentAdHandler?.RefreshCacheCallback += OnCacheRefreshCompleted;
    }

    /// <summary>Checks whether the network can deliver anything; a check that is not due counts as failed.</summary>
    public void UpdateAdCacheStatus()
    {
        if (WhyCheckIsNotDue() is { } reason)
        {
            Refuse(reason, AdvertisementHelper.UpdateCacheStatus);
            return;
        }

        // Entries without an id share one group, and each group sends only its last entry.
        // DEFAULT_ID serves as the grouping key and is not written to the entry.
        var entries = UsableEntries().GroupBy(entry => entry.Id.Length == 0 ? DEFAULT_ID : entry.Id)
            .Select(sameId => sameId.Last())
            .OrderBy(entry => entry.Location, StringComparer.Ordinal);
        StartCacheStatusCheck([.. entries], AdvertisementHelper.UpdateCacheStatus);
    }

    protected virtual void LoadAdIdsForCache() => UsableEntries().ForEach(entry => m_CacheMap[entry] = eCacheStatus.UNKNOWN);

    protected virtual void StartCacheStatusCheck(IReadOnlyList<AdEntry> entries, Action<bool> callback)
    {
        // The callback must still hear an answer, so false is given without creating a handler.
        if (!IsAdFeaturesInitialized)
        {
            callback(false);
            return;
        }

        LogInfo("Start cache status check");
        CreateInstance().ManagePreloadRewardVideo(entries, callback);
    }

    private static string? WhyCheckIsNotDue()
    {
        // Seconds become hours: a check 7,200 seconds ago gives 2, which an interval of 6 refuses.
        // A null result means that the check is due.
        var hours = (AdUtils.GetUnixTimestamp() - AdvertisementHelper.LastCacheStatusCheck) / TimeSpan.SecondsPerHour;
        return AdvertisementHelper.Configuration switch
        {
            { CheckCacheStatusEverySession: true } => null,
            { HourlyIntervalToCheckCacheStatus: <= 0 } => "Cache status check disabled",
            { HourlyIntervalToCheckCacheStatus: var interval } when hours < interval =>
                FormattableString.Invariant($"Cache status check failed due to HourlyIntervalToCheckCacheStatus{hours}"),
            _ => null,
        };
    }

    private void OnCacheRefreshCompleted(AdEntry entry, eCacheStatus status) => m_CacheMap[entry] = status;
}
