namespace Lullhour.Ads;

/// <summary>Describes an event about an entry: with mediation data the details are parameters, without they join its name.</summary>
internal sealed record AdTelemetryData(
    string EventName, AdConfig.AdEntry AdEntry, string ServiceName, bool IncludeMediationData, string AdDuration = "")
{
    public const string UNKNOWN = "UNKNOWN";

    public string EventName { get; } = EventName.Length == 0 ? UNKNOWN : EventName;

    public string ServiceName { get; } = ServiceName.Length == 0 ? UNKNOWN : ServiceName;
}
