namespace Lullhour.App;

/// <summary>Country codes with a meaning of their own.</summary>
internal static class CountryCodes
{
    public const string UNKNOWN = "XX";
    public const string WILDCARD = "*";

    /// <summary>The countries and territories where GDPR compliance is required.</summary>
    public static readonly IReadOnlyList<string> GDPR =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE", "IT",
        "LT", "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK", "GF", "GP", "ME", "MF", "MQ", "RE",
        "YT", "AX", "GI", "AI", "AW", "BL", "BM", "CW", "FK", "GL", "GS", "IO", "KY", "MS", "NC", "PF", "PM",
        "PN", "SH", "SX", "TC", "TF", "VG", "WF", "AD", "LI", "MC", "SM", "VA", "GG", "JE",
    ];
}
