/*
 * Turns the chosen language, locale and dialect into the codes of the string tables to load.
 * SetupLocalization runs at each language change, before the strings load: it detects language and
 * country, maps the language to a table code, then walks the settings document for the matching
 * entry. LoadStrings afterwards loads BaseLanguage and lays Language over it.
 */
using System.Xml.Linq;

namespace Lullhour.Localization;

// Which tables serve a language in a country.
internal sealed partial class LocalizationManager
{
    private static readonly Dictionary<string, LanguageDialectOverride> LANGUAGE_DIALECT_OVERRIDE = new()
    {
        ["EN-AU"] = new("EN", "AU"),
        ["EN-CA"] = new("EN", "CA"),
        ["EN-GB"] = new("EN", "GB"),
        ["EN-IN"] = new("EN", "IN"),
        ["ES-MX"] = new("ES", "MX"),
        ["ES-419"] = new("ES", "LA"),
        ["FR-CA"] = new("FR", "CA"),
        ["FR-FR"] = new("FR", "FR"),
        ["PT-BR"] = new("PT", "BR"),

        // The mainland too counts as traditional: saved locales rely on it.
        ["ZH-CN"] = new("ZH-HANT", "CN"),
        ["ZH-HANT-CN"] = new("ZH-HANT", "CN"),
        ["ZH-HANT-HK"] = new("ZH-HANT", "HK"),
        ["ZH-HANT-MO"] = new("ZH-HANT", "MO"),
        ["ZH-HANT-SG"] = new("ZH-HANT", "SG"),
        ["ZH-HANT-TW"] = new("ZH-HANT", "TW"),
        ["ZH-HK"] = new("ZH-HANT", "HK"),
        ["ZH-MO"] = new("ZH-HANT", "MO"),
        ["ZH-SG"] = new("ZH-HANT", "SG"),
        ["ZH-TW"] = new("ZH-HANT", "TW"),
    };

    private void SetupLocalization()
    {
        var (languageCode, countryCode) = DetectLanguageAndCountry();
        // The manager lives on between changes, so the previous language's fallback could linger
        // without this.
        BaseLanguageFallback = "";
        // The detected code matters only for SystemLanguage.Chinese, where ZH-HANT picks ZH_HANT
        // over ZH.
        Language = GetLanguageCode(languageCode);
        if (Resources.Load<string>(PATH + SETTING_FILE) is { } settings)
            ChooseTables(XElement.Parse(settings), countryCode);
    }

    private (string LanguageCode, string CountryCode) DetectLanguageAndCountry()
    {
        var (locale, dialect) =
            UseCustomLocale ? (CustomLocale, CustomLocaleDialect) : (GetHardwareLocale(), GetHardwareLanguage());

        if (LANGUAGE_DIALECT_OVERRIDE.TryGetValue(dialect.ToUpperInvariant(), out var known))
        {
            // The bare language saved as dialect is not a key of the table, so the next
            // custom-locale run takes the split below: ZH-TW is saved as ZH-HANT_TW, which gives
            // ZH-HANT and TW again.
            CustomLocale = known.Locale;
            CustomLocaleDialect = known.LanguageCode;
            return (known.LanguageCode, known.CountryCode);
        }

        return locale.LastIndexOf('_') is >= 0 and var split
            ? (locale[..split].ToUpperInvariant(), locale[(split + 1)..].ToUpperInvariant())
            : (locale, locale);
    }

    private void ChooseTables(XElement settings, string countryCode)
    {
        foreach (var (position, element) in settings.Elements().Index())
        {
            var isDefault = position == 0 || element.TryParseAttribute("default", bool.Parse, false);
            // The base keeps the entry's own code while Language takes the country's: FR with a
            // country entry for CA can give FR and FR_CA.
            var code = BaseLanguage = element.Attribute("code")?.Value ?? "";
            var isMatch = code == Language;
            if (element.Name != "lang" || !(isDefault || isMatch))
                continue;

            BaseLanguageFallback = element.TryParseAttribute("fallback", BaseLanguageFallback);
            var tableCode = TableCodeOf(element, countryCode) ?? code;
            if (isDefault)
                DefaultLanguage = tableCode;
            if (isMatch)
            {
                Language = tableCode;
                return;
            }
        }

        // Reached only without a match; both codes become equal, so LoadStrings runs for one code.
        if (DefaultLanguage != "")
            BaseLanguage = Language = DefaultLanguage;
    }

    /// <summary>
    /// The country's own code wins, then the last defaultcode; null lets the caller keep the
    /// entry's code.
    /// </summary>
    private static string? TableCodeOf(XElement language, string countryCode) =>
        (language.Elements("country").FirstOrDefault(country => country.Attribute("code")?.Value == countryCode)
            ?? language.Elements("defaultcode").LastOrDefault())?.Value;

    /// <summary>The language and the country that a dialect stands for.</summary>
    public sealed record LanguageDialectOverride(string LanguageCode, string CountryCode)
    {
        public string Locale => $"{LanguageCode}_{CountryCode}".ToUpperInvariant();
    }
}
