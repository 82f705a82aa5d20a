namespace Lullhour.Ads;

/// <summary>Holds how far one service's advertisement has got, and tells its subscribers of every step.</summary>
internal sealed class AdStatusListener(string serviceName)
{
    /// <summary>The name of a listener that stands for no network in particular.</summary>
    public const string DEFAULT_SERVICE_NAME = "DEFAULT";

    private Action<AdStatusListener>? m_OnAdStatusReceived;
    private AdvertisementTimerTracker? m_AdvertisementServiceTimer;

    /// <summary>Raised for every status, a repeated one too; a subscriber may send the next from within.</summary>
    public event Action<AdStatusListener> OnAdStatusReceived
    {
        add => m_OnAdStatusReceived = m_OnAdStatusReceived - value + value;
        remove => m_OnAdStatusReceived -= value;
    }

    public enum eAdvertisementServiceStatus
    {
        UNKNOWN,
        AD_CACHE_REQUESTED,
        AD_DISPLAY_REQUESTED,
        AD_DISPLAY_TIME_OUT,
        AD_DISPLAYED,
        AD_CLOSED_BY_USER,
        AD_DISPLAY_FAILED,
        AD_DISMISSED,
        AD_CACHE_SUCCESS,
        AD_CACHE_FAILED,
        AD_CACHE_TIME_OUT,
        AD_CLICKED_BY_USER,

        /// <summary>A click waits for an adult's confirmation.</summary>
        AD_PAUSED,
        AD_PLAYING,
        AD_STOPPED,
        AD_REWARD_RECEIVED,
        AD_STATUS_CHECK,
    }

    public eAdvertisementServiceStatus Status { get; private set; }

    public AdService.Info AdInfo { get; private set; } = AdService.Info.Empty with { ServiceName = serviceName };

    /// <summary>Whether the service is reloading every one of its entries.</summary>
    public bool RefreshRequested { get; set; }

    /// <summary>Whether this service showed the latest advertisement.</summary>
    public bool DidSucceedLastAttempt { get; set; }

    public void SendServiceStatus(eAdvertisementServiceStatus status)
    {
        Status = status;
        if (status == eAdvertisementServiceStatus.AD_DISPLAYED)
        {
            var location = AdvertisementHelper.LocationBeingShown;
            AdInfo = AdInfo with
            {
                LocationsServed = [location, .. AdInfo.LocationsServed.Where(served => served != location)],
                LastShownLocation = location,
                LastShownTime = AdUtils.GetUnixTimestamp(),
            };
            StopAdvertisementTimer();
        }

        m_OnAdStatusReceived?.Invoke(this);
    }

    /// <summary>Starts a time-out in place of any that is running.</summary>
    public void StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType type, float seconds)
    {
        StopAdvertisementTimer();
        m_AdvertisementServiceTimer = new AdvertisementTimerTracker(seconds);
        m_AdvertisementServiceTimer.StartTimer(type);
    }

    public void StopAdvertisementTimer()
    {
        m_AdvertisementServiceTimer?.StopTimer();
        m_AdvertisementServiceTimer = null;
    }

    /// <inheritdoc cref="AdvertisementTimerTracker.Resume"/>
    public void ResumeTimer() => m_AdvertisementServiceTimer?.Resume();
}
