/*
 * Carries out an advertisement request through the Chartboost client and reports its course to the
 * base handler and the status listener. OnEnable subscribes to the client; LoadInterstitialAd and
 * LoadRewardedAd only load, CallService shows, and the client's events then move the request on.
 * Displaying suspends the app. A click or a close restores it and sets m_DidClickCloseAd, without
 * which a dismissal does not finish the request. The suspension and display flags are static and
 * outlast one handler, while m_DidDisplayAd and m_DidShowOnCache belong to a single instance.
 */
using System.Runtime.CompilerServices;
using Lullhour.Flow;
using Lullhour.Touch;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Ads.ChartboostClient;

namespace Lullhour.Ads;

/// <summary>Has the Chartboost client load and show, and turns its events into statuses.</summary>
internal sealed class ChartboostAdHandler : AdHandler, IChartboostListener
{
    /// <summary>
    /// Set by a click or a close and used up by OnAdDismissed, so that a close and the dismissal
    /// that follows it do not both finish the request.
    /// </summary>
    private static bool m_DidClickCloseAd;
    private static bool m_HasDisplayedRewardVideo;
    private static bool m_IsAppSuspended;

    private bool m_DidDisplayAd;
    private bool m_DidShowOnCache;

    /// <summary>Raised whenever the app is given back after an advertisement.</summary>
    public static event Action? CustomUnPauseAction;

    /// <summary>Whether an advertisement without a reward is on the screen.</summary>
    public static bool HasDisplayedNonRewardedAd { get; private set; }

    private static ChartboostClient? Client => CBWrapper.Client;

    /// <summary>Takes touches and the back key from the app, and pauses it.</summary>
    public static void SuspendApp()
    {
        m_IsAppSuspended = true;
        TouchManager.Instance.IsHandlingTouches = false;
        PauseManager.Instance.Pause();
        FlowManager.Instance.IsAndroidBackButtonEnabled = false;
    }

    /// <summary>Undoes every suspension so far.</summary>
    public static void RestoreApp()
    {
        m_IsAppSuspended = false;
        TouchManager.Instance.IsHandlingTouches = true;
        PauseManager.Instance.Resume();
        // Subscribers run after touches and the pause are undone but before the back key works
        // again. They are also called when nothing was suspended, so they must bear repeated
        // calls.
        CustomUnPauseAction?.Invoke();
        FlowManager.Instance.IsAndroidBackButtonEnabled = true;
    }

    public bool OnShouldDisplayInterstitial(string location)
    {
        Note();
        // Cleared for every type of request; an interstitial one sets it again through
        // OnDidDisplayInterstitial.
        HasDisplayedNonRewardedAd = false;
        if (AdType == AdType.Interstitial)
            OnDidDisplayInterstitial(location);
        return true;
    }

    public void OnDidCacheInterstitial(string location)
    {
        if (m_DidShowOnCache)
            return;

        Note(eLevel.SUCCESS);
        if (m_DidDisplayAd)
            return;

        // A preload ends once the interstitial has arrived. Otherwise CallService found none ready
        // and asked for it, so it is shown now, and the flag keeps a repeated event from showing
        // it twice.
        m_DidShowOnCache = !IsPreloadAction;
        if (IsPreloadAction)
            CacheSuccess("");
        else
            Client?.ShowInterstitial(location);
    }

    public void OnDidFailToLoadInterstitial(string location, eImpressionError error)
    {
        Note(eLevel.ERROR, location);
        CacheFailed("");
        LogTelemetry("AnnouncementError", location, error);
    }

    public void OnDidClickInterstitial(string location)
    {
        LogTelemetry("AnnouncementTapped", location);
        m_DidClickCloseAd = true;
        RestoreApp();
        AdSuccess = true;
    }

    public void OnDidCloseInterstitial(string location)
    {
        Note();
        OnAdClosed();
    }

    public void OnDidDismissInterstitial(string location)
    {
        Note();
        if (!HasDisplayedNonRewardedAd)
        {
            LogError($"Interstitial for location {location} has not displayed yet. Not dismissing interstitial.");
            return;
        }

        HasDisplayedNonRewardedAd = false;
        RestoreApp();
        // After a click this finishes the request. After a close OnAdClosed has normally done so
        // already, and the cleared flag makes this call do nothing.
        OnAdDismissed();
    }

    public void OnDidPauseClickForConfirmation()
    {
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_PAUSED);
        // The client holds the click until it is answered, so an entry without an age gate gets
        // its yes at once.
        if (AdBeingProcessed.UseAgeGate)
            CBWrapper.ShowAgeGate();
        else
            Client?.DidPassAgeGate(true);
    }

    public bool OnShouldDisplayRewardedVideo(string location)
    {
        Note();
        OnDidDisplayRewardedVideo();
        return true;
    }

    public void OnWillDisplayVideo(string location)
    {
        Note();
        // For other types the flag set here is what lets OnDidDismissInterstitial accept the later
        // dismissal of a video.
        if (AdType == AdType.Reward)
            OnDidDisplayRewardedVideo();
        else
            HasDisplayedNonRewardedAd = true;
    }

    public void OnDidCacheRewardedVideo(string location)
    {
        Note(eLevel.SUCCESS);
        if (IsPreloadAction && !m_DidDisplayAd)
            CacheSuccess("");
    }

    public void OnDidFailToLoadRewardedVideo(string location, eImpressionError error)
    {
        Note(eLevel.ERROR, location);
        // Once cleared, a dismissal that still arrives is ignored by OnDidDismissRewardedVideo.
        m_HasDisplayedRewardVideo = false;
        CacheFailed("");
    }

    public void OnDidClickRewardedVideo(string location)
    {
        Note();
        m_DidClickCloseAd = true;
        RestoreApp();
    }

    public void OnDidCloseRewardedVideo(string location)
    {
        Note();
        OnAdClosed();
    }

    public void OnDidDismissRewardedVideo(string location)
    {
        Note();
        if (!m_HasDisplayedRewardVideo)
        {
            LogInfo("Not dismissing RewardedVideo since no video was displayed.");
            return;
        }

        OnAdDismissed();
        RestoreApp();
        m_HasDisplayedRewardVideo = false;
    }

    public void OnDidCompleteRewardedVideo(string location, int reward)
    {
        Note();
        // Only the fact of completion is kept; the amount passed in is not used.
        RewardGiven = true;
    }

    protected override void OnEnable()
    {
        LogInfo("Chartboost : Subscribing to events");
        Client?.AddListener(this);
    }

    protected override void OnDisable()
    {
        LogInfo("Chartboost : Unsubscribing from events");
        Client?.RemoveListener(this);
    }

    protected override void LoadInterstitialAd(string id)
    {
        // An advertisement the client already holds counts as loaded at once, with no new request.
        if (Client?.HasInterstitial(id) == true)
            CacheSuccess("");
        else
            Client?.CacheInterstitial(id);
    }

    protected override void LoadRewardedAd(string id)
    {
        if (Client?.HasRewardedVideo(id) == true)
            CacheSuccess("");
        else
            Client?.CacheRewardedVideo(id);
    }

    protected override void CallService()
    {
        base.CallService();
        var id = AdBeingProcessed.Id;
        // An interstitial that is not ready is only asked for here; OnDidCacheInterstitial shows
        // it when it arrives.
        if (AdType == AdType.Reward)
            Client?.ShowRewardedVideo(id);
        else if (Client?.HasInterstitial(id) == true)
            Client.ShowInterstitial(id);
        else
            Client?.CacheInterstitial(id);
    }

    /// <summary>However the request ends, the app must not stay locked behind an advertisement that is gone.</summary>
    protected override void CleanUpHandler()
    {
        // There is nothing to undo unless this handler displayed something. The app is restored
        // only while still suspended, so a request that ended normally does not call the
        // subscribers of CustomUnPauseAction once more.
        if (!IsCleanedUp && m_DidDisplayAd)
        {
            HasDisplayedNonRewardedAd = m_HasDisplayedRewardVideo = false;
            if (m_IsAppSuspended)
                RestoreApp();
        }

        base.CleanUpHandler();
    }

    private static void LogTelemetry(string eventName, string location, eImpressionError? error = null)
    {
        Dictionary<string, string> parameters = new() { ["location"] = location };
        if (error is { } cause)
            parameters["error"] = cause.ToString();
        PimsyTelemetry.LogEvent(eventName, parameters);
    }

    private void OnDidDisplayInterstitial(string location)
    {
        Note();
        m_DidDisplayAd = true;
        SuspendApp();
        HasDisplayedNonRewardedAd = true;
        LogTelemetry("AnnouncementServed", location);
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_DISPLAYED);
    }

    private void OnDidDisplayRewardedVideo()
    {
        Note();
        m_DidDisplayAd = true;
        SuspendApp();
        m_HasDisplayedRewardVideo = true;
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_DISPLAYED);
    }

    private void OnAdClosed()
    {
        RestoreApp();
        // Must be set before OnAdDismissed, which would otherwise return without reporting
        // success. AD_CLOSED_BY_USER goes out last, after that report.
        m_DidClickCloseAd = true;
        if (Listener.Status != eAdvertisementServiceStatus.AD_DISMISSED)
            OnAdDismissed();
        Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_CLOSED_BY_USER);
    }

    private void OnAdDismissed()
    {
        if (!m_DidClickCloseAd)
            return;

        m_DidClickCloseAd = false;
        AdShowSuccess();
    }

    /// <summary>
    /// The step defaults to the calling method's name, so a plain call from OnDidCloseRewardedVideo
    /// logs the object's name, " : " and "OnDidCloseRewardedVideo". TrimEnd drops the space that an
    /// empty location leaves behind.
    /// </summary>
    private void Note(eLevel level = eLevel.INFO, string location = "", [CallerMemberName] string step = "") =>
        LogServiceResponse(level, $"{Object.Name} : {step} {location}".TrimEnd());
}
