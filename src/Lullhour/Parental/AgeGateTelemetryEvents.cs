/*
 * Turns the end of a gate into telemetry. An outcome goes out twice, once under a name composed of
 * place, kind and result, and once as an event with parameters. The first age question also
 * reports whether the user counts as underage, and a save key keeps that from being repeated.
 */
using System.Globalization;
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Telemetry;
using PimsyStudios.Telemetry;
using static PimsyStudios.AgeGates.AgeGate;

namespace PimsyStudios.AgeGates.Telemetry;

/// <summary>For a screen that reports the outcomes of its gates itself, beyond what the gate's view does.</summary>
internal static class AgeGateTelemetryEvents
{
    public const string AGE_GATE = "AgeGate";

    private const string MIXED_GATE = "MixedGate";
    /// <summary>
    /// The presence of this key is what counts; its value is not read here.
    /// </summary>
    private const string MIXED_GATE_SENT_KEY = "MixedGateTelemetrySent";

    /// <summary>A name such as "SETTINGS.AgeGate.SEQUENCE.Open"; the place may be missing.</summary>
    public static string EventName(string? location, eChallengeType challengeType, string step) =>
        $"{(string.IsNullOrEmpty(location) ? "" : location + ".")}{AGE_GATE}.{challengeType}.{step}";

    /// <summary>Reports an outcome and, after an installation's first age question, who was asked.</summary>
    public static void LogResult(
        string contextName,
        string? location,
        eChallengeType challengeType,
        eResult result,
        int failedAttempts,
        string? telemetryLocation)
    {
        // A cancelled gate is reported as "Closed"; a value outside the enum gives null and logs
        // no outcome.
        var name = result switch
        {
            eResult.SUCCESS => "Success",
            eResult.FAILED => "Failed",
            eResult.CANCELLED => "Closed",
            _ => null,
        };
        if (name is not null)
            LogResultEvent(contextName, location, challengeType, name, failedAttempts, telemetryLocation);
        if (challengeType != eChallengeType.AGE || SaveManager.Instance.ContainsKey(MIXED_GATE_SENT_KEY))
            return;

        // Marked before sending, so an exception while logging cannot lead to a second report.
        SaveManager.Instance.Save(MIXED_GATE_SENT_KEY, true);
        LogMixedGateEvents();
    }

    public static void LogResultEvent(
        string contextName,
        string? location,
        eChallengeType challengeType,
        string result,
        int failedAttempts,
        string? telemetryLocation)
    {
        // Any context containing "AgeGate", in exactly this case, is merged into that one event:
        // "ShopAgeGate" becomes "AgeGate", while "Shop" stays as it is.
        var outcome = new TelemetryEvent(contextName.Contains(AGE_GATE, StringComparison.Ordinal) ? AGE_GATE : contextName);
        if (!string.IsNullOrEmpty(location))
            outcome.AddParameter("Location", location);
        if (result.Length > 0)
            outcome.AddParameter("Age Gate Result", result);
        outcome.AddParameter("Failed Attempts", failedAttempts.ToString(CultureInfo.InvariantCulture));
        outcome.AddParameter("Challenge Type", challengeType.ToString());

        // The name takes the telemetry place, not the location parameter above: "SETTINGS",
        // SEQUENCE and "Failed" give "SETTINGS.AgeGate.SEQUENCE.Failed".
        var name = EventName(telemetryLocation, challengeType, result);
        PimsyTelemetry.LogEvent(name, outcome.GetParameters, ignoreWhitelist: true);
        PimsyTelemetry.LogEvent(outcome, ignoreWhitelist: true);
    }

    public static void LogMixedGateEvents()
    {
        // Read once, so that both events agree.
        var isUnderage = AdvertisementHelper.IsUnderage();
        PimsyTelemetry.LogEvent($"{MIXED_GATE}.{(isUnderage ? "UnderAge" : "OverAge")}", ignoreWhitelist: true);
        PimsyTelemetry.LogEvent(MIXED_GATE, new() { ["IsUnderage"] = isUnderage.ToString() }, ignoreWhitelist: true);
    }
}
