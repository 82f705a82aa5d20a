/*
 * Runs the wait for an advertisement at one location as a race between a time-out and the
 * advertisement's own reports. Opening the view starts the timer, subscribes to the services and
 * asks for a preload; a loaded advertisement leads through AskForAd to the show. The time-out, a
 * failed or finished show and a return from the age gate all end in GoToNextScene, which starts
 * Leave. Two flags, m_HasAskedForAd and m_IsLeaving, keep the show and the exit from happening
 * twice.
 */
using System.Collections;
using Lullhour.Flow;
using static Lullhour.Ads.AdStatusListener.eAdvertisementServiceStatus;

namespace Lullhour.Ads;

/// <summary>Waits a few seconds for one advertisement, shows it if it comes, and then moves on.</summary>
internal class AdvertisementIntroView : View
{
    public const string LOCATION = "IntroVideo";

    /// <summary>The flow action that leaves the view.</summary>
    public required string m_ActionKey;

    private readonly Timer m_TimeoutTimer = new() { IsHandlingPauseManager = true };
    private bool m_HasAskedForAd;
    private bool m_IsLeaving;

    public void GoToNextSceneClose() => GoToNextScene();

    /// <summary>Moves on, unless the failure was that of some other location.</summary>
    public void GoToNextSceneError(string location)
    {
        // The match is by part and case-sensitive, so a longer name that includes "IntroVideo"
        // counts too, while an empty location does not and leaves the view waiting.
        if (location.Contains(LOCATION, StringComparison.Ordinal))
            GoToNextScene();
    }

    public void StopTimer() => m_TimeoutTimer.Stop();

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        if (!AdvertisementHelper.CanShowAdvertisement(LOCATION))
        {
            GoToNextScene();
            return;
        }

        m_TimeoutTimer.m_OnDone = GoToNextScene;
        m_TimeoutTimer.Start(AdvertisementHelper.IntroAdvertisementTimeOutTime());
        // Listeners are attached before the preload is asked for, since an answer given during
        // that call would otherwise be missed.
        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdstatusReceived);
        AdvertisementHelper.OnPreloadResult += OnPreloadResult;
        AdvertisementHelper.PreloadAdvertisement(LOCATION);
    }

    protected override void OnFrame() => m_TimeoutTimer.Update();

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        // The "or" belongs to the last pattern alone, so three things must hold: no non-rewarded
        // advertisement was displayed, focus comes back from the age gate, and the gate was either
        // closed or passed.
        if (!CBWrapper.HasDisplayedNonRewardedAd
            && GetParameter(ActionNode.FROM_PARAM) is CBWrapper.AGE_GATE_VIEW
            && GetParameter(ActionNode.ACTION_PARAM) is FlowManager.FLOW_ACTION_CLOSE or ChartboostAgeGate.SUCCESS_ACTION)
            GoToNextScene();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The events of AdvertisementHelper are static and would keep calling a destroyed view;
        // this covers a view that goes away without passing through Leave.
        StopListening();
    }

    protected virtual void OnInterstitialClick() => StopTimer();

    /// <summary>Leaves as soon as the flow is free, and only once however many reasons there are.</summary>
    protected virtual void GoToNextScene()
    {
        if (m_IsLeaving)
            return;

        // Set before the coroutine starts, because Leave takes at least a frame and further
        // reports may arrive in the meantime.
        m_IsLeaving = true;
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return null;
        yield return FlowManager.UntilFree();

        // Detached before the action is triggered, so that reports arriving during the change of
        // view no longer reach this one.
        StopListening();
        FlowManager.Instance.TriggerAction(m_ActionKey);
    }

    private void StopListening()
    {
        // Removing a handler that was never added does nothing, so this may run twice, or in a
        // view that left before it subscribed.
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdstatusReceived);
        AdvertisementHelper.OnPreloadResult -= OnPreloadResult;
        AdvertisementHelper.OnAdResult -= GoToNextScene;
    }

    private void OnAdstatusReceived(AdStatusListener listener)
    {
        AdvertisementConsole.LogInfo($"OnAdstatusReceived, Service: {listener.AdInfo.ServiceName} AdvertisementStatus:{listener.Status}");
        switch (listener.Status)
        {
            case AD_DISPLAYED:
                // With the timer stopped, a failure from here on would otherwise leave the view waiting for good.
                StopTimer();
                // From here the advertisement's result takes over from the timer as the way out.
                AdvertisementHelper.OnAdResult += GoToNextScene;
                break;
            case AD_CLOSED_BY_USER or AD_DISMISSED:
                GoToNextScene();
                break;
            case AD_DISPLAY_FAILED:
                GoToNextSceneError(listener.AdInfo.LastShownLocation);
                break;
            case AD_CACHE_SUCCESS:
                AskForAd();
                break;
            case AD_PAUSED:
                OnInterstitialClick();
                break;
        }
    }

    /// <summary>An advertisement that was loaded already sends no status.</summary>
    private void OnPreloadResult(bool success, string location)
    {
        if (success && location == LOCATION)
            AskForAd();
    }

    private void AskForAd()
    {
        // Both the cache status and the preload result may lead here, but one show is enough. Once
        // the view is leaving, a late advertisement is not shown, as it would come up over the
        // next view.
        if (m_HasAskedForAd || m_IsLeaving)
            return;

        m_HasAskedForAd = true;
        AdvertisementHelper.ShowAdvertisement(LOCATION);
    }
}
