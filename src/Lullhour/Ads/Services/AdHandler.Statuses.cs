/*
 * Turns a network's answers into statuses and decides from them whether the handler tries another
 * entry or ends. The load and show answers send a status through Listener, which calls
 * OnCallbackReceived back before the send returns. A failure or time-out clears the processing
 * flag, so that OnFrame takes the next entry; a success cleans the handler up, unless a refresh is
 * running, which goes through all entries. Flags that the final report reads must therefore be set
 * before the status is sent.
 */
using System.Globalization;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdRewardInfo;
using static Lullhour.Ads.AdStatusListener.eAdvertisementServiceStatus;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Ads.AdWrapper;

namespace Lullhour.Ads;

// What the network reports becomes a status of the service, and the handler acts on the statuses.
internal abstract partial class AdHandler
{
    private const string FIRST_IMPRESSION = "FIRST_IMPRESSION";

    private double m_AdTimeAtStart;
    private double m_AdDuration;

    protected virtual void CacheSuccess(string info)
    {
        // Outside a preload the answer is only logged, so a load that completes during a show
        // cannot end that show.
        LogSuccess($"{Object.Name} : {AdType} Ad is ready to play {AdBeingProcessed.Id}");
        if (!IsPreloadAction)
            return;

        // Set before the send, because the send already runs FinishAdCycle, which in a refresh
        // clears this flag again for the next entry.
        m_PreloadSuccess = true;
        Listener.SendServiceStatus(AD_CACHE_SUCCESS);
    }

    protected virtual void CacheFailed(string error)
    {
        LogError($"{Object.Name} : {AdType} Ad failed to load {error}");
        Listener.SendServiceStatus(AD_CACHE_FAILED);
    }

    protected virtual void AdShowFailed()
    {
        // NONE leaves the verdict to RewardGiven, so a show that fails after the reward was given
        // still reports REWARD_SUCCESS.
        HandleRewardResult(eRewardResult.NONE);
        LogError($"{Object.Name} : {AdType} Ad show failed");
        AdSuccess = false;
        Listener.SendServiceStatus(AD_DISPLAY_FAILED);
    }

    protected virtual void AdShowSuccess()
    {
        HandleRewardResult(eRewardResult.NONE);
        LogSuccess($"{Object.Name} : {AdType} Ad show success");
        // OnDestroy hands this value to the callback once AD_DISMISSED has led to the clean-up.
        AdSuccess = true;
        Listener.SendServiceStatus(AD_DISMISSED);
    }

    /// <summary>Passes on how a rewarded advertisement ended; with no result given, by whether the reward was.</summary>
    protected virtual void HandleRewardResult(eRewardResult status)
    {
        // Other types earn nothing, so no reward result goes out for them.
        if (AdType != AdType.Reward)
            return;

        if (status == eRewardResult.NONE)
            status = RewardGiven ? eRewardResult.REWARD_SUCCESS : eRewardResult.REWARD_FAILED;
        LogInfo($"{Object.Name} : Reward result : {status}");
        AdvertisementHelper.AdRewardResult(status);
    }

    /// <summary>
    /// Runs for every status, including those that the switch has no case for, such as
    /// AD_CACHE_REQUESTED.
    /// </summary>
    private void OnCallbackReceived(AdStatusListener listener)
    {
        var status = listener.Status;
        if (IsPreloadAction)
        {
            // An entry without a location, or no entry at all, is logged as UNKNOWN, so that the
            // event name has no empty part.
            var location = m_AdBeingProcessed?.Location is { Length: > 0 } name ? name.ToUpperInvariant() : AdTelemetryData.UNKNOWN;
            PimsyTelemetry.LogEvent($"{AdvertisementTelemetry.CACHE_RESULT}.{location}.{Service.ServiceName}.{status}", ignoreWhitelist: true);
        }

        // Every status stops the running time-out. That is why PreLoadAdService and CallService
        // send their REQUESTED status first and start the timer after it.
        listener.StopAdvertisementTimer();
        switch (status)
        {
            case AD_DISPLAY_TIME_OUT or AD_DISPLAY_FAILED:
                ReportOutcome(AdvertisementTelemetry.FAILED, status.ToString());
                AttemptNextAdEntry(eCacheStatus.FAILED);
                break;
            case AD_CACHE_FAILED or AD_CACHE_TIME_OUT:
                ReportOutcome(AdvertisementTelemetry.CACHE_REQUEST, status.ToString());
                AttemptNextAdEntry(eCacheStatus.FAILED);
                break;
            // Silences the app and notes that it did, so that CleanUpHandler restores the volume
            // read in OnCreate. The duration starts from zero, which is what the impression
            // reports.
            case AD_DISPLAYED:
                (Mixer.Volume, m_HasMuted, m_AdDuration) = (0, true, 0);
                AdvertisementTelemetry.SaveAdCount(AdType);
                LogTelemetry(AdvertisementTelemetry.IMPRESSION, trackPreviousService: true);
                break;
            case AD_DISMISSED:
                // Counts from CallService, not from AD_DISPLAYED, so the wait for the display is
                // included: called at 1000 and dismissed at 1032 gives 32 seconds.
                m_AdDuration = AdUtils.GetUnixTimestamp() - m_AdTimeAtStart;
                LogSuccess($"{Object.Name} : OnScreen Ad Duration: {m_AdDuration}");
                LogTelemetry(AdvertisementTelemetry.COMPLETE, trackPreviousService: false);
                FinishAdCycle();
                break;
            case AD_CACHE_SUCCESS:
                FinishAdCycle();
                break;
        }
    }

    /// <summary>
    /// Starts nothing itself: with the processing flag cleared, OnFrame takes the next entry, or
    /// cleans up when the queue is empty. As both success flags are cleared too, running out of
    /// entries reports false.
    /// </summary>
    private void AttemptNextAdEntry(eCacheStatus outcome)
    {
        if (Listener.RefreshRequested && m_AdBeingProcessed is { } entry)
            m_RefreshCacheCallback?.Invoke(entry, outcome);
        m_PreloadSuccess = AdSuccess = m_IsCurrentlyProcessingAd = false;
    }

    private void FinishAdCycle()
    {
        // A refresh wants a result for each entry, so a success moves on instead of ending the
        // work.
        if (Listener.RefreshRequested)
            AttemptNextAdEntry(eCacheStatus.SUCCESS);
        else
            CleanUpHandler();
    }

    private AdTelemetryData Describe(string eventName, bool includeMediationData, string duration = "") =>
        new(eventName, AdBeingProcessed, Service.ServiceName, includeMediationData, duration);

    private void ReportOutcome(string eventName, string errorCode) =>
        AdvertisementTelemetry.ReportOutcome(eventName, AdBeingProcessed, Service.ServiceName, errorCode);

    /// <summary>Reports a step under three names, from the most particular to the most general.</summary>
    private void LogTelemetry(string eventName, bool trackPreviousService)
    {
        // The invariant culture keeps the decimal point, so 12.5 is never sent as 12,5.
        var duration = m_AdDuration.ToString(CultureInfo.InvariantCulture);
        AdvertisementTelemetry.Report(Describe(eventName, includeMediationData: false));
        AdvertisementTelemetry.Report(Describe($"{eventName}.{Service.ServiceName}", includeMediationData: true, duration));

        // Built first and logged last, so that the previous network can be added; FIRST_IMPRESSION
        // stands in while no service has served yet.
        var general = AdvertisementTelemetry.GetTelemetryEvent(Describe(eventName, includeMediationData: true, duration));
        if (trackPreviousService)
            general.AddParameter("previous_network", AdvertisementHelper.LastServedService is { Length: > 0 } last ? last : FIRST_IMPRESSION);
        AdvertisementTelemetry.LogEvent(general);
    }
}
