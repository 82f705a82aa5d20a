using System.Diagnostics.CodeAnalysis;
using Lullhour.App;
using Lullhour.Native;
using Pimsy.Localization;
using PimsyStudios.Settings.Languages;

namespace Lullhour.Localization;

/// <summary>Holds the app's language and gives its strings.</summary>
internal sealed partial class LocalizationManager
{
    public const string SAVE_LANG_KEY = "LOCALIZATION_LANGUAGE";
    public const string CUSTOM_LOCALE_KEY = "LOCALIZATION_CUSTOM_LOCALE";
    public const string CUSTOM_LOCALE_DIALECT_KEY = "LOCALIZATION_CUSTOM_LOCALE_DIALECT";

    private const string DEFAULT = "EN";
    private const string DEFAULT_LOCALE = "en_US";
    private const string PATH = "XML/LocalizedStrings/";
    private const string SETTING_FILE = "Localization_Settings";
    private const string MODULE_KEY = "LocalizationManager";

    private static LocalizationManager? m_Instance;

    private string? m_CustomLocale;
    private string? m_CustomLocaleDialect;

    private LocalizationManager()
    {
    }

    /// <summary>Raised after each change of language, once the new strings are loaded.</summary>
    public event Action? LocaleChanged;

    /// <summary>The languages whose labels need handling of their own.</summary>
    public enum eSpecialLanguageCode { NONE, ZH_HANT, ZH, JA }

    public static LocalizationManager Instance => m_Instance ??= new LocalizationManager();

    public static bool IsInstanceNull => m_Instance is null;

    /// <summary>Takes the locale and the dialect from the preferences instead of the device.</summary>
    public bool UseCustomLocale { get; set; }

    public SystemLanguage CurrentSystemLanguage { get; private set; } = SystemLanguage.Unknown;

    /// <summary>The code of the string tables in use, such as "EN" or "FR_CA".</summary>
    public string Language { get; private set; } = DEFAULT;

    /// <summary>The code of the tables that those of <see cref="Language"/> are laid over.</summary>
    public string BaseLanguage { get; private set; } = DEFAULT;

    /// <summary>The language whose recordings stand in for missing ones; empty when there is none.</summary>
    public string BaseLanguageFallback { get; private set; } = "";

    /// <summary>The code that serves when the settings table does not list the user's language.</summary>
    public string DefaultLanguage { get; private set; } = DEFAULT;

    /// <summary>The saved locale; the first read saves the device's.</summary>
    [AllowNull]
    public string CustomLocale
    {
        get => m_CustomLocale ?? (CustomLocale = Preferences.GetString(CUSTOM_LOCALE_KEY, GetHardwareLocale()));
        set => Preferences.SetString(CUSTOM_LOCALE_KEY, m_CustomLocale = value ?? "");
    }

    /// <summary>The saved dialect; the first read saves the device's language.</summary>
    [AllowNull]
    public string CustomLocaleDialect
    {
        get => m_CustomLocaleDialect
            ?? (CustomLocaleDialect = Preferences.GetString(CUSTOM_LOCALE_DIALECT_KEY, GetHardwareLanguage()));
        set => Preferences.SetString(CUSTOM_LOCALE_DIALECT_KEY, m_CustomLocaleDialect = value ?? "");
    }

    public static string GetHardwareLocale() => HardwareManager.Instance.HardwareLocale ?? DEFAULT_LOCALE;

    public static string GetHardwareLanguage() => HardwareManager.Instance.HardwareLanguage ?? "";

    /// <summary>Gives the language of the device's locale.</summary>
    public static SystemLanguage GetApplicationSystemLanguage() =>
        LanguageData.GetSystemLanguage(GetHardwareLocale().ToUpperInvariant());

    /// <summary>Gives a language's table code; the detected code tells which script plain Chinese means.</summary>
    public static string GetLanguageCodeFromSystemLanguage(SystemLanguage language, string? detectedLanguageCode) =>
        language switch
        {
            SystemLanguage.Arabic => "AR",
            SystemLanguage.Chinese => detectedLanguageCode is "ZH-HANT" or "ZH_HANT" ? "ZH_HANT" : "ZH",
            SystemLanguage.Danish => "DA",
            SystemLanguage.Dutch => "NL",
            SystemLanguage.French => "FR",
            SystemLanguage.German => "DE",
            SystemLanguage.Indonesian => "ID",
            SystemLanguage.Italian => "IT",
            SystemLanguage.Japanese => "JA",
            SystemLanguage.Korean => "KO",
            SystemLanguage.Polish => "PL",
            SystemLanguage.Portuguese => "PT",
            SystemLanguage.Russian => "RU",
            SystemLanguage.Spanish => "ES",
            SystemLanguage.Swedish => "SV",
            SystemLanguage.Thai => "TH",
            SystemLanguage.Turkish => "TR",
            SystemLanguage.Vietnamese => "VI",
            SystemLanguage.ChineseSimplified => "ZH",
            SystemLanguage.ChineseTraditional => "ZH_HANT",
            SystemLanguage.Malay => "MS",
            SystemLanguage.Hindi => "HI",
            _ => DEFAULT,
        };

    public string GetLanguageCode(string? detectedLanguageCode) =>
        GetLanguageCodeFromSystemLanguage(CurrentSystemLanguage, detectedLanguageCode);

    /// <summary>Starts in the saved language, or in the device's on the first launch.</summary>
    public void InitWithSavedLanguage()
    {
        ChangeLanguageTo((SystemLanguage)SaveManager.Instance.Load(SAVE_LANG_KEY, (int)GetApplicationSystemLanguage()));
        LoadConfiguration();
    }

    public void InitWithDeviceLanguage()
    {
        ChangeLanguageTo(GetApplicationSystemLanguage());
        LoadConfiguration();
    }

    /// <summary>Sets the language and the locale, each only if the user has none saved yet.</summary>
    public void SetDefaultLanguageAndLocale(SystemLanguage defaultLanguage, string defaultLocale)
    {
        if (!SaveManager.Instance.ContainsKey(SAVE_LANG_KEY))
            ChangeLanguageTo(defaultLanguage, defaultLocale);
        if (!Preferences.HasKey(CUSTOM_LOCALE_KEY))
            CustomLocale = defaultLocale;
    }

    public void ChangeLanguageTo(SystemLanguage language, string? locale)
    {
        CustomLocale = locale;
        ChangeLanguageTo(language);
    }

    /// <summary>Saves the language, loads its strings and tells the app.</summary>
    public void ChangeLanguageTo(SystemLanguage language)
    {
        CurrentSystemLanguage = language;
        SaveManager.Instance.Save(SAVE_LANG_KEY, (int)language);
        SetupLocalization();
        LoadStrings();
        LocaleChanged?.Invoke();
    }
}
