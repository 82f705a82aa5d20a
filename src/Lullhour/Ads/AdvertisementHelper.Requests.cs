/*
 * Takes requests to show or preload advertisements into AdRequestQueue and works them one at a
 * time. ProcessQueue hands a request to PreloadAd here or to DisplayAd for showing. A preload asks
 * one service per step: CacheRewardAd starts it, and AdResultPreloadCallback either ends the
 * request or goes on to the next name. CurrentProcessingAdService marks the helper as occupied, so
 * a finished request has to go through ReleaseServices and then ProcessQueue, or the waiting ones
 * would not move.
 */
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Ads.AdvertisementHelperConfiguration;

namespace Lullhour.Ads;

// Requests are worked strictly one at a time, each by asking the services in turn.
internal static partial class AdvertisementHelper
{
    private const string ADVERTISEMENT_INDEX_SAVE_KEY = "ADVERTISEMENT_INDEX";

    private static Queue<string> m_ListOfAdServices = [];
    private static int m_AdServiceIndex;
    private static bool m_IsProcessCaching;
    private static string m_LocationBeingCached = "";
    private static Action<bool, string>? m_OnPreloadResult;

    /// <summary>Raised with each service's answer to a preload, and the location that was asked for.</summary>
    public static event Action<bool, string> OnPreloadResult
    {
        // Taking the handler off before adding it leaves one entry for a handler that subscribes
        // twice, now last in the order of calls.
        add => m_OnPreloadResult = m_OnPreloadResult - value + value;
        remove => m_OnPreloadResult -= value;
    }

    /// <summary>The service that works on the present request; while there is one, other requests wait.</summary>
    public static AdService? CurrentProcessingAdService { get; private set; }

    public static bool IsRewardPreloaded => false;

    private static bool IsCycling => Configuration.AdPriorityType == PriorityType.CYCLE;

    /// <summary>Asks for an advertisement when a logged event is one of the configured locations.</summary>
    public static void ShowTelemetryInterstitial(string eventName, string locationPrefix)
    {
        // The impression event is turned away even if it is configured as a location, so reporting
        // an impression cannot by this path ask for another advertisement.
        if (!IsAdvertisementEnabled || eventName == AdvertisementTelemetry.IMPRESSION
                                    || !Configuration.ListOfEnabledTelemetryLocations.Contains(eventName))
            return;

        LogInfo(nameof(ShowTelemetryInterstitial));
        ShowAdvertisement(eventName, 0, locationPrefix);
    }

    public static void ShowAdvertisement(string location, float reward = 0, string locationPrefix = "") =>
        Request(new Advertisement(location, reward, locationPrefix), AdRequest.eType.SHOW_AD);

    public static void ShowInterstitial(string location, float reward = 0, string locationPrefix = "") =>
        ShowAdvertisement(location, reward, locationPrefix);

    public static void PreloadAdvertisement(string location) =>
        Request(new Advertisement(location, 0, ""), AdRequest.eType.PRELOAD_AD);

    public static void PreLoadInterstitial(string location) => PreloadAdvertisement(location);

    /// <summary>Has one service load all its locations, past the queue.</summary>
    public static void PreloadService(string serviceName) => Find(serviceName)?.Advertisement.PreloadService();

    public static void PreloadAllServices() => RegisteredServices.ForEach(service => service.Advertisement.PreloadService());

    /// <summary>Where in the configured list a cycling order starts.</summary>
    public static int GetAdServiceIndex() => m_AdServiceIndex;

    /// <summary>Has a cycling order start one service further on next time.</summary>
    public static void MoveToNextService()
    {
        if (!IsCycling)
            return;

        // With three services the index goes 0, 1, 2, 0; one left at 5 by a longer list also goes
        // to 0.
        m_AdServiceIndex = m_AdServiceIndex + 1 < Configuration.AdServices.Count ? m_AdServiceIndex + 1 : 0;
        Saves.Save(ADVERTISEMENT_INDEX_SAVE_KEY, m_AdServiceIndex);
    }

    private static AdService? Find(string serviceName) => GetAdServiceFromName(serviceName.ToUpperInvariant());

    private static void Request(Advertisement ad, AdRequest.eType type)
    {
        AdRequestQueue.Add(new AdRequest(ad, type));
        ProcessQueue();
    }

    private static void ProcessQueue()
    {
        // The request was queued before this test, so it can wait: FinishedCaching and
        // ShowInterstitialFinished come back here once the service is released.
        if (CurrentProcessingAdService is { } busy)
        {
            LogError($"AdvertisementHelper is busy processing ad service : {busy.ServiceName} "
                     + $"Current status is : {busy.Listener.Status}");
            busy.Advertisement.TriggerTimedCleanUp();
            return;
        }

        if (AdRequestQueue.Get() is not { } request)
        {
            LogInfo("No request in Queue");
            return;
        }

        LogInfo($"Process next request in Queue {request.Type}");
        if (request.Type == AdRequest.eType.PRELOAD_AD)
            PreloadAd(request.Ad);
        else
            DisplayAd(request.Ad);
    }

    /// <summary>Lines up the services to ask; in a cycle, the one that showed the last advertisement does not lead.</summary>
    private static void ReOrderAdServiceList()
    {
        // A copy, because asking the services takes names out of the list and the configuration
        // must keep its own.
        m_ListOfAdServices = new(Configuration.AdServices);
        if (!IsCycling || m_ListOfAdServices.Count == 0)
            return;

        // The remainder keeps an index from a longer list valid: with A, B, C and index 4, one
        // turn gives B, C, A. If B showed the last advertisement, the next step makes that C, A,
        // B.
        for (var turn = 0; turn < m_AdServiceIndex % m_ListOfAdServices.Count; turn++)
            MoveHeadToEnd();
        if (Find(m_ListOfAdServices.Peek()) is { Listener.DidSucceedLastAttempt: true })
            MoveHeadToEnd();

        static void MoveHeadToEnd() => m_ListOfAdServices.Enqueue(m_ListOfAdServices.Dequeue());
    }

    private static void PreloadAd(Advertisement ad)
    {
        m_LocationBeingCached = ad.Location;
        if (!IsAdvertisementEnabled)
        {
            FinishedCaching();
            return;
        }

        ReOrderAdServiceList();
        CacheRewardAd();
    }

    private static void CacheRewardAd()
    {
        // An empty list means that every service has refused or that none is configured; each
        // refusal was already announced, so no further result is raised.
        if (!m_ListOfAdServices.TryDequeue(out var name))
        {
            FinishedCaching();
            return;
        }

        // While this is set, AddServiceToCacheStatusCheck does not start a check of its own.
        m_IsProcessCaching = true;
        if ((CurrentProcessingAdService = Find(name)) is { } service)
        {
            service.Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_CACHE_REQUESTED);
            service.Advertisement.PreloadAdvertisement(m_LocationBeingCached, "", 0, AdResultPreloadCallback);
        }
        else
        {
            LogWarning("Unable to preload ad service: ");
            AdResultPreloadCallback(false);
        }
    }

    private static void AdResultPreloadCallback(bool success)
    {
        LogInfo($"Ad Cache result: {success}");
        // Raised before FinishedCaching empties the location, which subscribers receive; with A
        // failing and B succeeding they hear false, then true.
        m_OnPreloadResult?.Invoke(success, m_LocationBeingCached);
        if (success)
            FinishedCaching();
        else
            CacheRewardAd();
    }

    private static void FinishedCaching()
    {
        m_LocationBeingCached = "";
        m_IsProcessCaching = false;
        // The release has to come first, since ProcessQueue turns back while a service is set.
        ReleaseServices();
        ProcessQueue();
    }

    private static void ReleaseServices()
    {
        // Names left over after a success are dropped here, and the handler is cleaned while its
        // service can still be reached.
        m_ListOfAdServices.Clear();
        CurrentProcessingAdService?.Advertisement.CleanHandlerInstance();
        CurrentProcessingAdService = null;
    }
}
