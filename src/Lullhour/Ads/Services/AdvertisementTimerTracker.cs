/*
 * Puts a time limit on one step of an advertisement's service. StartTimer hooks the timer to the
 * frame updates, and each frame then passes through OnUpdate. The countdown ends in StopTimer or
 * in OnTimerDone, which both unhook it; the latter also turns the type given at the start into a
 * status for a listener.
 */
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

/// <summary>The time-out of one load or one show; it runs on through the global pause.</summary>
internal sealed class AdvertisementTimerTracker(float seconds)
{
    private readonly Timer m_AdTimer = new(seconds, useUnscaledTime: true);
    private eTimerType m_TimerType;
    /// <summary>
    /// A flag and not a count: several calls of Resume between two frames still skip just one
    /// frame.
    /// </summary>
    private bool m_ResumeTimer;

    public enum eTimerType
    {
        NONE,
        AD_CACHING,
        AD_DISPLAY,
    }

    public void StartTimer(eTimerType type)
    {
        // A start while the timer runs is ignored, so the first type and its remaining time stay:
        // a display begun during AD_CACHING would still end as a caching time-out.
        if (m_AdTimer.IsStarted)
            return;

        m_TimerType = type;
        UpdateRunner.UpdateCallback += OnUpdate;
        m_AdTimer.m_OnDone = OnTimerDone;
        m_AdTimer.Start();
        LogInfo($"Start timer: {type}");
    }

    public void StopTimer()
    {
        UpdateRunner.UpdateCallback -= OnUpdate;
        m_AdTimer.Stop();
        LogInfo($"Stop timer: {m_TimerType}");
    }

    /// <summary>Leaves the next frame uncounted, as it may span all the time that the app was away.</summary>
    public void Resume() => m_ResumeTimer = true;

    private void OnUpdate()
    {
        if (m_ResumeTimer)
            m_ResumeTimer = false;
        else
            m_AdTimer.Update();
    }

    private void OnTimerDone()
    {
        UpdateRunner.UpdateCallback -= OnUpdate;
        // The listener is looked up when the time is up, not at the start, so the status goes to
        // the service being processed by then; with none, nothing is sent.
        if (AdvertisementHelper.CurrentProcessingAdService?.Listener is not { } listener)
            return;

        var (complaint, status) = m_TimerType switch
        {
            eTimerType.AD_DISPLAY => ("Ad Display timed out, try again", eAdvertisementServiceStatus.AD_DISPLAY_TIME_OUT),
            eTimerType.AD_CACHING => ("Ad Caching timed out, try again", eAdvertisementServiceStatus.AD_CACHE_TIME_OUT),
            _ => (null, eAdvertisementServiceStatus.UNKNOWN),
        };
        if (complaint is not null)
            LogError(complaint);
        listener.SendServiceStatus(status);
    }
}
