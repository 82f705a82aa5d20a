using PimsyStudios.Telemetry;

namespace Lullhour.Telemetry;

/// <summary>A named scope, normally one open view, that can hold events back until it ends.</summary>
internal sealed class TelemetryContext(string contextName, bool trackTelemetry)
{
    private readonly List<TelemetryEvent> m_ContextEvents = [];

    public string ContextName { get; } = contextName;

    public bool TrackTelemetry { get; } = trackTelemetry;

    /// <summary>Buffers an event; a unique one replaces everything buffered so far.</summary>
    public void AddEvent(TelemetryEvent telemetryEvent)
    {
        if (telemetryEvent.IsUniqueEvent)
            ClearEvents();
        m_ContextEvents.Add(telemetryEvent);
    }

    public void ClearEvents() => m_ContextEvents.Clear();

    /// <summary>Logs the buffered events and keeps them.</summary>
    public void LogEvents()
    {
        foreach (var telemetryEvent in m_ContextEvents)
            PimsyTelemetry.LogEvent(telemetryEvent);
    }
}
