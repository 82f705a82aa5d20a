/*
 * Holds the current country and region codes in memory, backed by the save manager. Both
 * properties read through Recall and both setters write through Remember, so the two codes follow
 * the same rules. An absent code becomes the unknown one, and callers never get an empty string.
 */
namespace Lullhour.App;

/// <summary>The country and region that the server last placed the app in, remembered across launches.</summary>
internal sealed class DataServerClientLocale
{
    private string m_CountryCode = "";
    private string m_RegionCode = "";

    public string CountryCode => Recall(ref m_CountryCode, SaveManagerKeys.LAST_KNOWN_COUNTRY_CODE);

    public string RegionCode => Recall(ref m_RegionCode, SaveManagerKeys.LAST_KNOWN_REGION_CODE);

    /// <summary>Makes a country current, remembering it when it changed; none is the unknown one.</summary>
    public void SetCountryCode(string? value) =>
        Remember(ref m_CountryCode, SaveManagerKeys.LAST_KNOWN_COUNTRY_CODE, value);

    /// <inheritdoc cref="SetCountryCode(string?)"/>
    public void SetRegionCode(string? value) =>
        Remember(ref m_RegionCode, SaveManagerKeys.LAST_KNOWN_REGION_CODE, value);

    public static bool IsGdprComplianceRequired(string? code) => CountryCodes.GDPR.Contains(code);

    public static bool IsGdprComplianceRequired(IEnumerable<string>? codes) =>
        codes?.Any(IsGdprComplianceRequired) == true;

    public static bool IsUnknownCountryCode(string? code) => code == CountryCodes.UNKNOWN;

    private static string Recall(ref string code, string key)
    {
        // An unknown code is looked up again at each read, so a saved code is still found when the
        // save manager comes into being after the first read.
        if (code is "" or CountryCodes.UNKNOWN)
            code = Load(key, CountryCodes.UNKNOWN);
        return code;
    }

    private static void Remember(ref string code, string key, string? value)
    {
        var known = string.IsNullOrEmpty(value) ? CountryCodes.UNKNOWN : value;
        // The comparison must come before the field is overwritten, since it is what spares a save
        // when the code is unchanged. Without a save manager the code is kept in memory only.
        if (known != code && !SaveManager.IsInstanceNull)
            SaveManager.Instance.Save(key, known);
        code = known;
    }

    private static string Load(string key, string defaultValue) =>
        !SaveManager.IsInstanceNull && SaveManager.Instance.Load(key, defaultValue) is { Length: > 0 } saved
            ? saved
            : defaultValue;

    private static class SaveManagerKeys
    {
        public const string LAST_KNOWN_COUNTRY_CODE = "LastKnownCountryCode";
        public const string LAST_KNOWN_REGION_CODE = "LastKnownRegionCode";
    }
}
