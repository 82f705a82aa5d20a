using Lullhour.Native;

namespace PimsyStudios.Telemetry.TimedEvents;

/// <summary>Measures how long named activities last, across pauses and restarts.</summary>
internal sealed partial class TimedEventsManager
{
    private const string DEBUG_TAG = "TimedEventsManager";
    private const string DEFAULT_SAVE_MANAGER_KEY = "TimedTelemetryEvents";
    private const string EVENT_ID_PARAMETER_KEY = "EVENT_ID";
    private const float DEFAULT_AUTO_SAVE_INTERVAL = 5;

    private readonly DateTime m_InitializationTime = Time.Now;
    private readonly Dictionary<string, TelemetryTimer> m_EventTimers = [];
    private readonly List<string> m_ThresholdedTimers = [];
    private readonly string m_SaveManagerKey;
    private readonly string m_SessionId;
    private float m_AutoFlushTimer;
    private float m_AutoSaveTimer;
    private int m_EventCount;

    /// <summary>Creates a manager, and ends the measurements that an earlier run saved under the key.</summary>
    public TimedEventsManager(string saveManagerKey = DEFAULT_SAVE_MANAGER_KEY)
    {
        UpdateRunner.UpdateCallback += Update;
        m_SaveManagerKey = saveManagerKey;
        Logger = new TimedEventsLogger(saveManagerKey);
        OnEventEnded += Logger.LogEvent;
        m_SessionId = GetSessionId();
        FlushSavedTimers();
    }

    public Action<TelemetryTimer>? OnEventEnded { get; set; }

    public Action? OnLoadValidationFailed { get; set; }

    public TimedEventsLogger Logger { get; }

    public bool IsDebugEnabled { get; set; }

    public bool IsLoggingEnabled
    {
        get => Logger.IsEnabled;
        set => SetLoggingEnabled(value);
    }

    /// <summary>Whether all timers hold while the app is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>The seconds between flushes of all timers; 0 for never.</summary>
    public float AutoFlushInterval { get; set; }

    public float AutoSaveInterval { get; set; } = DEFAULT_AUTO_SAVE_INTERVAL;

    /// <summary>When above 0, the seconds at which a timer is flushed and below which an ended one is kept.</summary>
    public float FlushThreshold { get; set; }

    public static string GetParametersString(Dictionary<string, string>? parameters) =>
        string.Concat((parameters ?? []).Select(entry => $" {entry.Key}: {entry.Value},")).TrimStart(' ').TrimEnd(',');

    public void SetLoggingEnabled(bool isEnabled) => Logger.IsEnabled = isEnabled;

    public string GetSessionId() =>
        GetMD5HashString($"{NativeSide.Current.Device.UniqueIdentifier}{m_InitializationTime.Ticks}");

    /// <summary>Takes the next event number.</summary>
    public string GetEventId(string sessionId) => $"{sessionId}_{m_EventCount++}";

    /// <summary>Starts measuring, or goes on with a measurement that ended below the threshold.</summary>
    public void StartTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (eventName.Length == 0)
            return;

        EndTimedEvent(eventName);
        if (m_EventTimers.TryGetValue(eventName, out var timer))
        {
            timer.Start();
            DebugLog("Resumed timed event \"{0}\" ({1:N6})...", eventName, timer.AccumulatedTime);
            return;
        }

        var eventId = GetEventId(m_SessionId);
        parameters ??= [];
        parameters[EVENT_ID_PARAMETER_KEY] = eventId;
        timer = new TelemetryTimer(eventName, parameters.toJson()) { EventId = eventId };
        timer.Start();
        m_EventTimers.Add(eventName, timer);
        DebugLog("Started timed event \"{0}\" ({1})", eventName, GetParametersString(parameters));
    }

    /// <summary>Stops measuring; the parameters that count are those given at the start.</summary>
    public void EndTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (!m_EventTimers.TryGetValue(eventName, out var timer))
            return;

        timer.Stop();
        var seconds = timer.AccumulatedTime;
        var cutoff = PimsyTelemetry.Configuration.TimerCutoff;
        if (seconds > cutoff)
        {
            RemoveTimedEvent(eventName);
            Depimsy.LogError(DEBUG_TAG, $"Removed timed event {eventName} (over cutoff: {seconds} / {cutoff}).");
        }
        else if (seconds < FlushThreshold)
        {
            DebugLog(
                "Ended timed event \"{0}\" without flush (below threshold: {1:N6} / {2:N6}).",
                eventName,
                seconds,
                FlushThreshold);
        }
        else
        {
            FlushTimedEvent(eventName);
            DebugLog("Ended timed event \"{0}\" ({1:N6}).", eventName, seconds);
        }
    }

    /// <summary>Reports a timer's seconds; a running timer then counts on from 0 and a stopped one is gone.</summary>
    public void FlushTimedEvent(string eventName)
    {
        if (!m_EventTimers.TryGetValue(eventName, out var timer))
            return;

        OnEventEnded?.Invoke(timer);
        DebugLog("Flushed timed event \"{0}\" ({1:N6}).", eventName, timer.AccumulatedTime);
        if (timer.IsStarted)
            timer.Reset();
        else
            m_EventTimers.Remove(eventName);

        // Left to the next auto-save, the reported seconds could be loaded and reported again.
        Save();
    }

    /// <summary>Forgets a timer without reporting it.</summary>
    public void RemoveTimedEvent(string eventName)
    {
        if (m_EventTimers.Remove(eventName))
            Save();
    }

    /// <summary>Flushes every timer, those that exist only as saved data included.</summary>
    public void FlushSavedTimers()
    {
        foreach (var (name, timer) in LoadTimers(m_SaveManagerKey))
            m_EventTimers.TryAdd(name, timer);

        if (m_EventTimers.Count > 0)
            DebugLog("Flushing {0} timed events...", m_EventTimers.Count);
        foreach (var name in m_EventTimers.Keys.ToList())
            FlushTimedEvent(name);
        Save();
    }

    public void ClearTimers()
    {
        m_EventTimers.Clear();
        Save();
    }

    public void DebugLog(string format, params object[] parameters)
    {
        if (IsDebugEnabled)
            Depimsy.Log(DEBUG_TAG, $"[{m_SaveManagerKey}] {string.Format(format, parameters)}");
    }

    private static bool IsDue(ref float timer, float interval)
    {
        timer += Time.Delta;
        if (timer < interval)
            return false;

        timer = 0;
        return true;
    }

    private void Update()
    {
        if (IsDue(ref m_AutoSaveTimer, AutoSaveInterval))
            Save();

        if (IsPaused || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        if (AutoFlushInterval != 0 && IsDue(ref m_AutoFlushTimer, AutoFlushInterval))
            FlushSavedTimers();

        m_ThresholdedTimers.Clear();
        foreach (var (name, timer) in m_EventTimers)
        {
            timer.Update();
            if (FlushThreshold > 0 && timer.AccumulatedTime > FlushThreshold)
                m_ThresholdedTimers.Add(name);
        }

        foreach (var name in m_ThresholdedTimers)
            FlushTimedEvent(name);
    }
}
