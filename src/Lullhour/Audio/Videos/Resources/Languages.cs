using Lullhour.Localization;

namespace PimsyStudios.Videos.Localization;

/// <summary>Turns the interface language into the three-letter code that video files tag their sound tracks with.</summary>
internal static partial class Languages
{
    /// <summary>Two-letter codes to the bibliographic three-letter codes of the same languages.</summary>
    private static readonly Dictionary<string, string> m_LanguageCodeMap = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = "ara",
        ["de"] = "ger",
        ["en"] = "eng",
        ["es"] = "spa",
        ["fr"] = "fre",
        ["id"] = "ind",
        ["it"] = "ita",
        ["ja"] = "jpn",
        ["ko"] = "kor",
        ["ms"] = "may",
        ["nl"] = "dut",
        ["pt"] = "por",
        ["ru"] = "rus",
        ["sv"] = "swe",
        ["th"] = "tha",
        ["tr"] = "tur",
        ["zh"] = "chi",
    };

    /// <summary>The interface language's code, then English's.</summary>
    public static List<string> GetLangaugeFallbackIdentifiers()
    {
        var identifiers = new List<string>();
        if (GetActiveLanguageCode() is { Length: > 0 } active)
            identifiers.Add(active);
        identifiers.Add("eng");
        return identifiers;
    }

    /// <summary>The code of the interface language, as FR or PT_BR, or of the language before its dialect.</summary>
    public static string GetActiveLanguageCode()
    {
        var language = GetLocalizationManagerLanguageCode();
        if (language.Length > 0 && GetAudioTrackLanguageCode(language) is { Length: > 0 } code)
            return code;
        var fallback = GetFallbackLanguageCode();
        return fallback.Length > 0 ? GetAudioTrackLanguageCode(fallback) : "";
    }

    public static string GetLocalizationManagerLanguageCode() => LocalizationManager.Instance.Language ?? "";

    /// <summary>The part of the interface language before its first underscore; empty when it has none.</summary>
    public static string GetFallbackLanguageCode()
    {
        var language = GetLocalizationManagerLanguageCode();
        var underscore = language.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 ? "" : language[..underscore];
    }

    public static string GetAudioTrackLanguageCode(string iso6391) =>
        m_LanguageCodeMap.GetValueOrDefault(iso6391, "");
}
