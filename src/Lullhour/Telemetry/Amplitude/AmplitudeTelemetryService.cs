/*
 * Gathers user properties in a table and passes events on to AmplitudeWrapper. PimsyTelemetry
 * queues events on the service while IsEnabled is false, and otherwise asks CanLogEvent before
 * LogEvent. AmplitudeWrapper sets IsEnabled from the server's document once the client may start,
 * then has the gathered properties sent.
 */
using Lullhour.Telemetry;
using PimsyStudios.Telemetry.Services;

namespace Pimsy.Telemetry.Amplitude;

/// <summary>The telemetry service that feeds the analytics client; it is disabled until that has started.</summary>
internal sealed class AmplitudeTelemetryService : TelemetryService
{
    private const string SERVICE_NAME = "Amplitude";

    private readonly Dictionary<string, object> m_UserProperties = [];

    public override string Name => SERVICE_NAME;

    public override void Initialize(string saveManagerKey)
    {
        SetEnabled(false);
        if (!IsInitialized)
            base.Initialize(saveManagerKey);
    }

    public bool IsEventWhiteListedInService(string eventName) =>
        AmplitudeWrapper.Configuration.TelemetryWhitelist is var list && (list.Count == 0 || list.Contains(eventName));

    public bool IsEventBlackListedInService(string eventName) =>
        AmplitudeWrapper.Configuration.TelemetryBlacklist.Contains(eventName);

    /// <summary>
    /// The blacklist wins: with A and B whitelisted and B blacklisted, only A passes; with an empty
    /// whitelist, all but B do.
    /// </summary>
    public override bool CanLogEvent(string eventName) =>
        IsEventWhiteListedInService(eventName) && !IsEventBlackListedInService(eventName);

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // Puts changed properties in the outbox ahead of the event; the client skips a table whose
        // JSON equals the last one set.
        UpdateUserProperties();
        AmplitudeWrapper.LogEvent(eventName, parameters);
    }

    /// <summary>Does nothing: the client has no timed events.</summary>
    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    /// <inheritdoc cref="StartTimedEvent"/>
    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    public override void SetUserProperty(string key, string? value)
    {
        if (key.Length > 0 && value is not null)
            m_UserProperties[key] = value;
    }

    /// <summary>
    /// Only leaves the key out of later sets; no unset is sent for a value that has already gone
    /// out.
    /// </summary>
    public override void RemoveUserProperty(string key) => m_UserProperties.Remove(key);

    public override void AddUserProperty(string key, Dictionary<string, string> parameters) =>
        AmplitudeClient.Instance.AddUserProperty(key, parameters.ToObjValue());

    public override void AppendUserProperty(string key, Dictionary<string, string> parameters) =>
        AmplitudeClient.Instance.AppendUserProperty(key, parameters.ToObjValue());

    public override void UpdateUserProperties()
    {
        // Before the start the table only fills up; the wrapper calls this again once Initialized
        // is true.
        if (AmplitudeWrapper.Initialized)
            AmplitudeClient.Instance.SetUserProperties(m_UserProperties);
    }
}
