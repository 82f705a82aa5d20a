namespace Lullhour.Telemetry;

/// <summary>What the analytics client does not collect unless the server's document says otherwise.</summary>
internal static class AmplitudeIgnoreUserProperty
{
    public static readonly IReadOnlyDictionary<string, bool> USER_PROPERTY_IGNORE_LIST = new Dictionary<string, bool>
    {
        ["disableRegion"] = true,
        ["disableCity"] = true,
        ["disableLatLng"] = true,
        ["disableIDFA"] = true,
        ["disableIPAddress"] = true,
        ["disableDMA"] = true,
        ["disableADID"] = true,
    };
}
