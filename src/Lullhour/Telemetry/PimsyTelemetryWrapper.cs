/*
 * Forwards every call with its arguments and result unchanged to the static PimsyTelemetry class,
 * and keeps no state of its own. Logging by event name, timed events and the counters are static
 * here and need no instance, whereas logging a TelemetryEvent, contexts and user properties are
 * instance methods that need the component itself. Behaviour is therefore changed in
 * PimsyTelemetry, and a signature changed there must be followed here.
 */
using System.Collections;
using PimsyStudios.Telemetry;

namespace Lullhour.Telemetry;

/// <summary>Offers <see cref="PimsyTelemetry"/> on a scene object, for code that can only reach components.</summary>
internal sealed class PimsyTelemetryWrapper : SingletonComponent<PimsyTelemetryWrapper>
{
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters, bool ignoreWhitelist) =>
        PimsyTelemetry.LogEvent(eventName, parameters, ignoreWhitelist);

    public static void LogDebug(string typeName, Dictionary<string, string>? parameters) =>
        PimsyTelemetry.LogDebug(typeName, parameters);

    public static void StartTimedEvent(
        string eventName, Dictionary<string, string>? parameters, bool ignoreWhitelist) =>
        PimsyTelemetry.StartTimedEvent(eventName, parameters, ignoreWhitelist);

    public static void EndTimedEvent(string eventName, Dictionary<string, string>? parameters, bool ignoreWhitelist) =>
        PimsyTelemetry.EndTimedEvent(eventName, parameters, ignoreWhitelist);

    public static string GetTelemetryEventsFilePath() => PimsyTelemetry.GetTelemetryEventsFilePath();

    public static int GetTotalEventCounts() => PimsyTelemetry.GetTotalEventCounts();

    public static int GetTotalEventCurrentSession() => PimsyTelemetry.GetTotalEventCurrentSession();

    public void LogEvent(TelemetryEvent telemetryEvent, bool ignoreWhitelist) =>
        PimsyTelemetry.LogEvent(telemetryEvent, ignoreWhitelist);

    public void StartContext(TelemetryContext telemetryContext) => PimsyTelemetry.StartContext(telemetryContext);

    public void EndContext() => PimsyTelemetry.EndContext();

    public void ClearContext() => PimsyTelemetry.ClearContext();

    public TelemetryContext? GetCurrentContext() => PimsyTelemetry.GetCurrentContext();

    public string GetFullContext() => PimsyTelemetry.GetFullContext();

    /// <summary>
    /// A bare null as the second argument fits this overload and the one for texts equally well, so
    /// a caller has to cast it to choose one.
    /// </summary>
    public void SetUserProperty(string key, Func<string?>? getter) => PimsyTelemetry.SetUserProperty(key, getter);

    public void SetUserProperty(string key, string? value) => PimsyTelemetry.SetUserProperty(key, value);

    /// <summary>
    /// The non-generic interface lets a decoded Hashtable and a typed Dictionary both be passed
    /// without copying.
    /// </summary>
    public void SetUserProperties(IDictionary properties) => PimsyTelemetry.SetUserProperties(properties);

    public void UpdateUserProperties() => PimsyTelemetry.UpdateUserProperties();
}
