using PimsyStudios.SaveManagerModule.Telemetry;

namespace PimsyStudios.Telemetry.Services;

/// <summary>One analytics back end, with a small queue for the events that arrive before it is ready.</summary>
internal abstract class TelemetryService
{
    private const int QUEUE_LENGTH = 20;

    private bool m_IsEnabled = true;
    private Queue<sQueuedEvent>? m_QueuedEvents = [];

    public abstract string Name { get; }

    /// <summary>Whether events are logged rather than queued.</summary>
    public bool IsEnabled
    {
        get => m_IsEnabled;
        set => SetEnabled(value);
    }

    protected bool IsInitialized { get; private set; }

    /// <summary>The prefix of whatever the service saves.</summary>
    protected string SaveManagerKey { get; private set; } = "";

    public virtual void Initialize(string saveManagerKey)
    {
        if (!IsInitialized)
        {
            SaveManagerKey = saveManagerKey + Name;
            IsInitialized = true;
        }

        SetEnabled(m_IsEnabled);
    }

    /// <summary>Keeps the first 21 events for <see cref="LogInitEvents"/> and drops the rest.</summary>
    public virtual void QueueEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (m_QueuedEvents?.Count <= QUEUE_LENGTH)
            m_QueuedEvents.Enqueue(new(eventName, parameters));
    }

    /// <summary>Logs the queued events, closes the queue for good and reports a first launch or new install.</summary>
    public virtual void LogInitEvents()
    {
        LogPendingEventAndFlush();
        SaveManagerTelemetry.SendFirstLaunchEvent();
        SaveManagerTelemetry.LogNewInstall();
    }

    public virtual void SetEnabled(bool isEnabled) => m_IsEnabled = isEnabled;

    /// <summary>Whether the service's own rules accept an event of this name.</summary>
    public abstract bool CanLogEvent(string eventName);

    public abstract void LogEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void StartTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void EndTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void SetUserProperty(string key, string? value);

    public abstract void RemoveUserProperty(string key);

    public abstract void AddUserProperty(string key, Dictionary<string, string> parameters);

    public abstract void AppendUserProperty(string key, Dictionary<string, string> parameters);

    /// <summary>Sends the properties set so far to the back end.</summary>
    public abstract void UpdateUserProperties();

    private void LogPendingEventAndFlush()
    {
        while (m_QueuedEvents is not null && m_QueuedEvents.TryDequeue(out var queued))
        {
            if (IsEnabled && CanLogEvent(queued.EventName))
                LogEvent(queued.EventName, queued.Parameters);
        }

        m_QueuedEvents = null;
    }
}
