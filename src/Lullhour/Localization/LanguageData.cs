using Lullhour.Localization;
using Pimsy.Localization;

namespace PimsyStudios.Settings.Languages;

/// <summary>One language on offer, and the reading of culture names such as "EN-US" or "ZH_HANS_CN".</summary>
internal sealed class LanguageData
{
    private static readonly char[] CULTURE_NAME_DELIMITERS = ['-', '_'];

    private static readonly Dictionary<string, string> REGION_CODE_OVERRIDES = new() { ["FR"] = "EU" };

    private static readonly Dictionary<string, SystemLanguage> LANGUAGE_CODE_TO_SYSTEM_LANGUAGE_MAP = new()
    {
        [""] = SystemLanguage.Unknown,
        ["AF"] = SystemLanguage.Afrikaans,
        ["AR"] = SystemLanguage.Arabic,
        ["BE"] = SystemLanguage.Belarusian,
        ["BG"] = SystemLanguage.Bulgarian,
        ["CA"] = SystemLanguage.Catalan,
        ["CS"] = SystemLanguage.Czech,
        ["DA"] = SystemLanguage.Danish,
        ["DE"] = SystemLanguage.German,
        ["EL"] = SystemLanguage.Greek,
        ["EN"] = SystemLanguage.English,
        ["ES"] = SystemLanguage.Spanish,
        ["ET"] = SystemLanguage.Estonian,
        ["EU"] = SystemLanguage.Basque,
        ["FI"] = SystemLanguage.Finnish,
        ["FO"] = SystemLanguage.Faroese,
        ["FR"] = SystemLanguage.French,
        ["HE"] = SystemLanguage.Hebrew,
        ["HI"] = SystemLanguage.Hindi,
        ["HR"] = SystemLanguage.SerboCroatian,
        ["HU"] = SystemLanguage.Hugarian,
        ["ID"] = SystemLanguage.Indonesian,
        ["IS"] = SystemLanguage.Icelandic,
        ["IT"] = SystemLanguage.Italian,
        ["JA"] = SystemLanguage.Japanese,
        ["KO"] = SystemLanguage.Korean,
        ["KO_KORE"] = SystemLanguage.Korean,
        ["LT"] = SystemLanguage.Lithuanian,
        ["LV"] = SystemLanguage.Latvian,
        ["MS"] = SystemLanguage.Malay,
        ["NB"] = SystemLanguage.Norwegian,
        ["NL"] = SystemLanguage.Dutch,
        ["PL"] = SystemLanguage.Polish,
        ["PT"] = SystemLanguage.Portuguese,
        ["RO"] = SystemLanguage.Romanian,
        ["RU"] = SystemLanguage.Russian,
        ["SK"] = SystemLanguage.Slovak,
        ["SL"] = SystemLanguage.Slovenian,
        ["SV"] = SystemLanguage.Swedish,
        ["TH"] = SystemLanguage.Thai,
        ["TR"] = SystemLanguage.Turkish,
        ["UK"] = SystemLanguage.Ukrainian,
        ["VI"] = SystemLanguage.Vietnamese,
        ["ZH"] = SystemLanguage.Chinese,
        ["ZH_HANS"] = SystemLanguage.ChineseSimplified,
        ["ZH_HANT"] = SystemLanguage.ChineseTraditional,
    };

    private static readonly Dictionary<string, string> LANGUAGE_CODE_TO_LANGUAGE_NAME_MAP =
        LANGUAGE_CODE_TO_SYSTEM_LANGUAGE_MAP.Keys.Except(["KO_KORE"]).ToDictionary(code => code, code => code switch
        {
            "" => "Unknown",
            "ZH_HANS" => "LANGUAGE_NAME_ZH",
            _ => $"LANGUAGE_NAME_{code}",
        });

    public LocalizationManager.eSpecialLanguageCode SpecialLanguageCode { get; set; }

    /// <summary>A font for the language's label.</summary>
    public Font? Font { get; set; }

    public SystemLanguage Language { get; set; }

    public float VerticalFontOffset { get; set; }

    public string? DisplayName { get; set; }

    public string? RegionCode { get; set; }

    /// <summary>Gives the language, with its script when the name has one, in the letter case it came in.</summary>
    public static string GetLanguageCode(string? cultureName) => Split(cultureName) switch
    {
        [var language, var script, _, ..] => $"{language}_{script}",
        var parts => parts[0],
    };

    /// <summary>Gives the last part of a name that has several; France counts as "EU".</summary>
    public static string GetRegionCode(string? cultureName) =>
        Split(cultureName) is [_, .., var region] ? REGION_CODE_OVERRIDES.GetValueOrDefault(region, region) : "";

    /// <summary>Gives the language of a name in upper case; any other name is unknown.</summary>
    public static SystemLanguage GetSystemLanguage(string? cultureName) =>
        LANGUAGE_CODE_TO_SYSTEM_LANGUAGE_MAP.GetValueOrDefault(GetLanguageCode(cultureName), SystemLanguage.Unknown);

    /// <summary>Gives the localized name of the language, or the culture name when the language is unknown.</summary>
    public static string GetLanguageName(string cultureName) =>
        LANGUAGE_CODE_TO_LANGUAGE_NAME_MAP.TryGetValue(GetLanguageCode(cultureName), out var key)
            ? LocalizationManager.Instance.GetLocalizedString(key)
            : cultureName;

    private static string[] Split(string? cultureName) => (cultureName ?? "").Split(CULTURE_NAME_DELIMITERS);
}
