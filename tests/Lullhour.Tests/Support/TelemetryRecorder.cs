/*
 * Keeps in memory what the telemetry code hands to a service, so that a test can compare plain
 * strings and dictionary entries. Start creates the recorder through TelemetryServiceManager, and
 * the overrides then fill the two event lists in the order of the calls. Properties holds only the
 * latest state, not a history.
 */
using PimsyStudios.Telemetry;
using PimsyStudios.Telemetry.Services;

namespace Lullhour.Tests.Support;

/// <summary>A telemetry service that keeps, for a test to read, whatever the whitelist lets through.</summary>
internal class TelemetryRecorder : TelemetryService
{
    public override string Name => "Recorder";

    /// <summary>Each event as its name and parameters: "CompleteRoutineStep step=bathtime".</summary>
    public List<string> Events { get; } = [];

    /// <summary>The timed events, as "start Home" and "end Home".</summary>
    public List<string> TimedEvents { get; } = [];

    /// <summary>
    /// A key set to null stays here with a null value, while a removed key is gone.
    /// </summary>
    public Dictionary<string, string?> Properties { get; } = [];

    public static TelemetryRecorder Start()
    {
        // The value is thrown away: only the read counts, and it comes before the service is
        // created.
        _ = PimsyTelemetry.Configuration;
        return TelemetryServiceManager.CreateService<TelemetryRecorder>();
    }

    public override bool CanLogEvent(string eventName) => true;

    /// <summary>
    /// Null parameters count as none and leave the bare name; two give "Name a=1 b=2".
    /// </summary>
    public override void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        Events.Add(eventName + string.Concat((parameters ?? []).Select(entry => $" {entry.Key}={entry.Value}")));

    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters) =>
        TimedEvents.Add($"start {eventName}");

    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters) =>
        TimedEvents.Add($"end {eventName}");

    public override void SetUserProperty(string key, string? value) => Properties[key] = value;

    public override void RemoveUserProperty(string key) => Properties.Remove(key);

    /// <summary>
    /// Properties made of parameters leave no trace in Properties, nor do the two methods below.
    /// </summary>
    public override void AddUserProperty(string key, Dictionary<string, string> parameters)
    {
    }

    public override void AppendUserProperty(string key, Dictionary<string, string> parameters)
    {
    }

    public override void UpdateUserProperties()
    {
    }
}
