using Lullhour.Flow;
using PimsyStudios.AgeGates;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Ads.AdvertisementTimerTracker;

namespace Lullhour.Ads;

/// <summary>
/// Works on one request: it tries the entries one to a frame, times out what stalls, keeps the app silent during an
/// advertisement, and at last destroys itself and reports, exactly once, whether it succeeded.
/// </summary>
internal abstract partial class AdHandler : Component
{
    /// <summary>Follows the service's name in that of the handler's object.</summary>
    public const string NAME_SUFFIX = "AdHandler";

    /// <summary>The flow parameter that tells a gate which advertisement it guards.</summary>
    public const string LOCATION_PARAMETER = "LOCATION";

    private const string AGE_GATE_ACTION = "GO_TO_ADVERTISEMENT_AGE_GATE_POPUP";

    private Queue<AdEntry> m_AdEntryList = [];
    private AdEntry? m_AdBeingProcessed;
    private Action<bool>? m_Callback;
    private Action<AdEntry, AdWrapper.eCacheStatus>? m_RefreshCacheCallback;
    private Timer? m_AdHandlerTimer;
    private bool m_IsCurrentlyProcessingAd = true;
    private bool m_PreloadSuccess;
    private float m_AudioListenerVolume;
    private bool m_HasMuted;

    /// <summary>Raised with each entry's result during a refresh of the cache.</summary>
    public event Action<AdEntry, AdWrapper.eCacheStatus> RefreshCacheCallback
    {
        add => m_RefreshCacheCallback = m_RefreshCacheCallback - value + value;
        remove => m_RefreshCacheCallback -= value;
    }

    /// <summary>Whether the work is over; the report follows at the end of the frame.</summary>
    public bool IsCleanedUp { get; private set; }

    protected AdEntry AdBeingProcessed => m_AdBeingProcessed ?? AdEntry.Empty;

    protected AdType AdType => AdBeingProcessed.AdType();

    /// <summary>Whether the request is to load rather than to show.</summary>
    protected bool IsPreloadAction { get; private set; }

    protected bool AdSuccess { get; set; }

    protected bool RewardGiven { get; set; }

    protected AdStatusListener Listener => Service.Listener;

    private AdService Service => field ??= AdvertisementHelper.GetAdServiceFromName(Object.Name[..^NAME_SUFFIX.Length])
        ?? throw new InvalidOperationException($"No service is registered for {Object.Name}.");

    private AdWrapperConfiguration Configuration => Service.Advertisement.Configuration;

    /// <summary>Shows the first entry that can be shown.</summary>
    public virtual void ManageAd(IEnumerable<AdEntry> entries, Action<bool>? callback, bool testMode) =>
        InitHandler(entries, callback, isPreloading: false);

    /// <summary>Loads the first entry that can be loaded, of whatever type.</summary>
    public virtual void ManagePreloadRewardVideo(IEnumerable<AdEntry> entries, Action<bool>? callback) =>
        InitHandler(entries, callback, isPreloading: true);

    /// <summary>Ends the request after a last stretch of time, should the network not have ended it by then.</summary>
    public void StartTimedCleanUp()
    {
        if (m_AdHandlerTimer is not null || IsCleanedUp)
            return;

        LogWarning($"Starting cleanup timer as {Service.ServiceName} handler is not cleared properly");
        m_AdHandlerTimer = new Timer(Configuration.AdHandlerCleanupTimer, useUnscaledTime: true) { m_OnDone = OnAdHanderTimerDone };
        m_AdHandlerTimer.Start();
    }

    protected override void OnCreate()
    {
        m_AudioListenerVolume = Mixer.Volume;
        Listener.OnAdStatusReceived += OnCallbackReceived;
        LogServiceResponse(eLevel.INFO, $"{Object.Name} : Service processing Ad: {Service.ServiceName}");
    }

    protected override void OnFrame()
    {
        if (!m_IsCurrentlyProcessingAd && !IsCleanedUp)
            StartNextEntry();
        m_AdHandlerTimer?.Update();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Listener.ResumeTimer();
    }

    protected override void OnDestroy()
    {
        // Otherwise the app is quitting, and a report would only start the next request.
        if (!IsCleanedUp)
            return;

        LogInfo($"{Object.Name} : Cleaned");
        m_Callback?.Invoke(IsPreloadAction ? m_PreloadSuccess : AdSuccess);
    }

    protected virtual void InitHandler(IEnumerable<AdEntry> entries, Action<bool>? callback, bool isPreloading)
    {
        (m_AdEntryList, m_Callback, IsPreloadAction) = (new(entries), callback, isPreloading);
        m_IsCurrentlyProcessingAd = false;
    }

    protected virtual void PreLoadAdService(string id)
    {
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_CACHE_REQUESTED);
        Listener.StartAdvertisementTimer(eTimerType.AD_CACHING, Configuration.AdHandlerWaitTime);
        LogInfo($"{Object.Name} : Begin Preloading ad: {AdBeingProcessed.Location} Id: {id}");
        Action<string>? load = AdType switch
        {
            AdType.Interstitial => LoadInterstitialAd,
            AdType.Video => LoadVideoAd,
            AdType.Reward => LoadRewardedAd,
            _ => null,
        };
        load?.Invoke(id);
    }

    /// <summary>A subclass loads, and answers with <see cref="CacheSuccess"/> or <see cref="CacheFailed"/>.</summary>
    protected virtual void LoadInterstitialAd(string id) { }

    /// <inheritdoc cref="LoadInterstitialAd"/>
    protected virtual void LoadVideoAd(string id) { }

    /// <inheritdoc cref="LoadInterstitialAd"/>
    protected virtual void LoadRewardedAd(string id) { }

    /// <summary>A subclass goes on to show, and answers with <see cref="AdShowSuccess"/> or <see cref="AdShowFailed"/>.</summary>
    protected virtual void CallService()
    {
        AdvertisementTelemetry.Report(Describe(AdvertisementTelemetry.DISPLAY_REQUEST, includeMediationData: false));
        ReportOutcome(AdvertisementTelemetry.DISPLAY_REQUEST, "NONE");
        m_AdTimeAtStart = AdUtils.GetUnixTimestamp();
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_DISPLAY_REQUESTED);
        Listener.StartAdvertisementTimer(eTimerType.AD_DISPLAY, Configuration.AdHandlerWaitTime);
        LogTelemetry(AdvertisementTelemetry.START, trackPreviousService: false);
    }

    protected virtual void CleanUpHandler()
    {
        if (IsCleanedUp)
            return;

        LogInfo($"{Object.Name} : Attempt to clean handler");
        if (m_HasMuted)
            Mixer.Volume = m_AudioListenerVolume;
        AdvertisementStatusHandler.StopAdvertisementTimerForAllServices();
        Listener.OnAdStatusReceived -= OnCallbackReceived;
        Listener.RefreshRequested = false;
        m_AdHandlerTimer = null;
        Object.Destroy();
        IsCleanedUp = true;
    }

    /// <summary>Opens the parental gate, if the entry asks for one, and hands it the callback.</summary>
    protected virtual void TriggerAgeGate(Action<bool> callback)
    {
        if (!AdBeingProcessed.UseAgeGate)
            return;

        FlowManager.Instance.TriggerAction(AGE_GATE_ACTION, new ParameterMap
        {
            [LOCATION_PARAMETER] = $"{AdBeingProcessed.LocationPrefix} : {AdBeingProcessed.Location}",
            [AgeGateParameters.PARAMETER] = callback,
        });
    }

    private void StartNextEntry()
    {
        m_IsCurrentlyProcessingAd = true;
        if (!m_AdEntryList.TryDequeue(out var entry))
        {
            CleanUpHandler();
            return;
        }

        m_AdBeingProcessed = entry;
        AdvertisementHelper.CurrentAdType = AdType;
        LogInfo($"{Object.Name} : Adtype: {AdType}");
        if (IsPreloadAction)
            PreLoadAdService(entry.Id);
        else
            CallService();
    }

    /// <summary>A show that the network never ends counts as watched, so that nobody loses a reward by it.</summary>
    private void OnAdHanderTimerDone()
    {
        if (!IsPreloadAction)
        {
            RewardGiven = true;
            AdShowSuccess();
        }

        CleanUpHandler();
    }
}
