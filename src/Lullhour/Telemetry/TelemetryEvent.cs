namespace Lullhour.Telemetry;

/// <summary>An event that is assembled step by step before it is logged.</summary>
internal sealed class TelemetryEvent(string eventName, bool isUniqueEvent = false)
{
    public string EventName { get; } = eventName;

    /// <summary>The event's own table, not a copy.</summary>
    public Dictionary<string, string> GetParameters { get; } = [];

    /// <summary>Whether the event replaces whatever its context has buffered.</summary>
    public bool IsUniqueEvent { get; } = isUniqueEvent;

    public void AddParameter(string key, string value) => GetParameters[key] = value;

    public void RemoveParameter(string key) => GetParameters.Remove(key);

    public void ClearParameters() => GetParameters.Clear();
}
