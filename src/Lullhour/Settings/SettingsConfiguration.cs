/*
 * Holds the values of the settings document together with five sub-configurations, and answers the
 * sections' questions about addresses, texts and switched-off ids. Load reads this document, the
 * credits and the help; the privacy policy, the user agreement and the help-and-FAQ text wait
 * until their own load methods are called. LoadFromJsonFile copies the parsed values, and a
 * missing entry either keeps the former value or restores a default, depending on the entry.
 * Updates of watched sub-configurations are passed on through this object's own event, with the
 * sub-configuration as the argument.
 */
using System.Collections;
using Lullhour.App;
using Lullhour.Settings.Documents;

namespace Lullhour.Settings;

/// <summary>
/// What the settings screen offers: its languages, the pages it leads to, whether those ask for the parental gate,
/// which sections are switched off, and where the user's switches are stored.
/// </summary>
internal sealed class SettingsConfiguration : SwrveDynamicConfiguration
{
    private const string DEBUG_TAG = "PimsySettings";

    private static readonly string[] DEFAULT_LANGUAGES = ["EN-US", "FR-CA"];

    /// <summary>
    /// A copy of the defaults, so that clearing this list leaves the shared array as it is.
    /// </summary>
    private readonly List<string> m_SupportedLanguages = [.. DEFAULT_LANGUAGES];
    private readonly PlatformSpecificUrl m_MoreAppsUrl = new();
    private readonly PlatformSpecificUrl m_PimsyUrl = new();
    private readonly LocalizedUrl m_PrivacyPolicyUrl = new();
    private readonly LocalizedUrl m_UserAgreementUrl = new();
    /// <summary>
    /// Filled anew from each document, while the ids in CustomDisabledSectionIds outlast a reload.
    /// </summary>
    private readonly HashSet<string> m_DisabledSectionIds = [];

    /// <summary>What a button of the screen opens.</summary>
    public enum eUrlType
    {
        NONE = 0,
        PIMSY = 1,
        FACEBOOK = 2,
        MORE_APPS = 3,
        MORE_FAQ = 4,
        PRIVACY_POLICY = 5,
        USER_AGREEMENT = 6,
        YOUTUBE = 7,
    }

    /// <summary>Set by an app that can reset its data; the reset section stays hidden without one.</summary>
    public static ResetHandler? ResetHandler { get; set; }

    /// <summary>Sections that code switches off, beside those of the document.</summary>
    public static HashSet<string> CustomDisabledSectionIds { get; } = [];

    public override string Key => "Settings";

    public string HomeButtonFlowAction { get; set; } = "CLOSE";

    public string DefaultLanguage { get; private set; } = "EN-US";

    /// <summary>The culture names that the language section offers, as a copy.</summary>
    public string[] Languages => [.. m_SupportedLanguages];

    public string FacebookUrl { get; private set; } = "";

    public string YoutubeUrl { get; private set; } = "";

    /// <summary>
    /// This key and the three below reach UserPreferences only in Load, so a key set later has no
    /// effect until the next Load.
    /// </summary>
    public string MobileDataPreferenceKey { get; set; } = "MobileDataEnabled";

    public string MusicPreferenceKey { get; set; } = "MusicEnabled";

    public string SoundEffectsPreferenceKey { get; set; } = "SoundEffectsEnabled";

    public string VoiceoversPreferenceKey { get; set; } = "VoiceoversEnabled";

    /// <summary>Extra rows for the screen; a name that begins with RowNN places its row at index NN.</summary>
    public List<Template> CustomButtons { get; } = [];

    public CreditsConfiguration? CreditsConfiguration { get; set; }

    public HelpConfiguration? HelpConfiguration { get; set; }

    public PrivacyPolicyConfiguration? PrivacyPolicyConfiguration { get; set; }

    public UserAgreementConfiguration? UserAgreementConfiguration { get; set; }

    public HelpAndFaqConfiguration? HelpAndFaqConfiguration { get; set; }

    public bool ShouldUseAgeGate { get; private set; } = true;

    public bool ShowESRB { get; private set; } = true;

    /// <summary>
    /// Hidden holds only until a document is read; from then on ReadLogo supplies either the parsed
    /// logo or the default one.
    /// </summary>
    public ExternalLogo ESRBLogo { get; private set; } = ExternalLogo.Hidden;

    public string Credits => CreditsConfiguration?.Content ?? "";

    /// <summary>The questions and answers, by localization key, in the document's order.</summary>
    public OrderedDictionary<string, string> HowToPlay => HelpConfiguration?.HowToPlay ?? [];

    public string PrivacyPolicyTitle => PrivacyPolicyConfiguration?.Title ?? "";

    public string PrivacyPolicy => PrivacyPolicyConfiguration?.Text ?? "";

    public string UserAgreementTitle => UserAgreementConfiguration?.Title ?? "";

    public string UserAgreement => UserAgreementConfiguration?.Text ?? "";

    public string HelpAndFaqTitle => HelpAndFaqConfiguration?.Title ?? "";

    /// <summary>
    /// The address follows the text directly, with no separator added. Until the help-and-FAQ
    /// configuration exists the result is empty, even if there is an address.
    /// </summary>
    public string HelpAndFaq => HelpAndFaqConfiguration is null ? "" : HelpAndFaqConfiguration.Text + GetMoreFaqUrl();

    /// <summary>
    /// OfType drops the nulls, so only sub-configurations that exist by now are listed.
    /// </summary>
    private IEnumerable<DynamicConfiguration> SubConfigurations =>
        new DynamicConfiguration?[]
        {
            CreditsConfiguration, HelpConfiguration, PrivacyPolicyConfiguration, UserAgreementConfiguration,
            HelpAndFaqConfiguration,
        }.OfType<DynamicConfiguration>();

    /// <summary>Loads this document, then the credits and the help, and hands the switches their keys.</summary>
    public override void Load()
    {
        base.Load();
        // Keeps a configuration that was assigned beforehand and creates one only if there is
        // none. Watching starts before loading, so an update raised during the load is passed on
        // too.
        Watch(CreditsConfiguration ??= Create<CreditsConfiguration>());
        CreditsConfiguration.Load();
        Watch(HelpConfiguration ??= Create<HelpConfiguration>());
        HelpConfiguration.Load();
        // SettingsInitializer calls UserPreferences.Load after this method, so the keys are in
        // place before the user's switches are read.
        UserPreferences.MobileDataEnabledKey = MobileDataPreferenceKey;
        UserPreferences.MusicEnabledKey = MusicPreferenceKey;
        UserPreferences.SoundEffectsEnabledKey = SoundEffectsPreferenceKey;
        UserPreferences.VoiceoversEnabledKey = VoiceoversPreferenceKey;
    }

    /// <summary>
    /// The first call creates the configuration; later calls reuse it but load it again.
    /// </summary>
    public void LoadPrivacyPolicyConfiguration() =>
        LoadTextFile(PrivacyPolicyConfiguration ??= Create<PrivacyPolicyConfiguration>());

    public void LoadUserAgreementConfiguration() =>
        LoadTextFile(UserAgreementConfiguration ??= Create<UserAgreementConfiguration>());

    public void LoadHelpAndFaqConfiguration() =>
        LoadTextFile(HelpAndFaqConfiguration ??= Create<HelpAndFaqConfiguration>());

    /// <summary>
    /// NONE and any undefined value give an empty string, which UrlSection takes as no page to lead
    /// to.
    /// </summary>
    public string GetUrl(eUrlType type) => type switch
    {
        eUrlType.PIMSY => m_PimsyUrl.Url,
        eUrlType.FACEBOOK => FacebookUrl,
        eUrlType.MORE_APPS => m_MoreAppsUrl.Url,
        eUrlType.MORE_FAQ => GetMoreFaqUrl(),
        eUrlType.PRIVACY_POLICY => m_PrivacyPolicyUrl.Url,
        eUrlType.USER_AGREEMENT => m_UserAgreementUrl.Url,
        eUrlType.YOUTUBE => YoutubeUrl,
        _ => "",
    };

    /// <summary>
    /// If the help configuration or its address is null, the result is the Url of a new
    /// LocalizedUrl into which no entries have been loaded.
    /// </summary>
    public string GetMoreFaqUrl() => HelpConfiguration?.HelpAndFaqUrl ?? new LocalizedUrl().Url;

    public string GetCredits() => Credits;

    public OrderedDictionary<string, string> GetHowToPlay() => HowToPlay;

    public string GetPrivacyPolicyTitle() => PrivacyPolicyTitle;

    public string GetPrivacyPolicy() => PrivacyPolicy;

    public string GetUserAgreementTitle() => UserAgreementTitle;

    public string GetUserAgreement() => UserAgreement;

    public string GetHelpAndFaqTitle() => HelpAndFaqTitle;

    public string GetHelpAndFaq() => HelpAndFaq;

    /// <summary>An empty id belongs to no section that can be switched off.</summary>
    public bool IsSectionEnabled(string? id) =>
        string.IsNullOrEmpty(id) || (!m_DisabledSectionIds.Contains(id) && !CustomDisabledSectionIds.Contains(id));

    protected override void OnEnable()
    {
        base.OnEnable();
        // Reaches only the sub-configurations that exist at this moment; those created later are
        // attached by Watch.
        foreach (var configuration in SubConfigurations)
            configuration.Updated += OnSubConfigurationUpdated;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var configuration in SubConfigurations)
            configuration.Updated -= OnSubConfigurationUpdated;
    }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        // Cleared first, so a document without "DisabledSections" switches on again what an
        // earlier document had switched off.
        m_DisabledSectionIds.Clear();
        // A missing entry, or one that is not a string, keeps the former value; the Facebook and
        // YouTube addresses follow the same rule.
        if (values["DefaultLanguage"] is string defaultLanguage)
            DefaultLanguage = defaultLanguage;
        if (values["SupportedLanguages"] is IList languages)
        {
            // A list in the document replaces the former languages instead of adding to them, and
            // entries that are not strings are dropped. An empty list therefore leaves no
            // languages, while a missing one changes nothing.
            m_SupportedLanguages.Clear();
            m_SupportedLanguages.AddRange(languages.OfType<string>());
        }

        LoadMap(m_PrivacyPolicyUrl, values["PrivacyPolicyUrl"]);
        LoadMap(m_UserAgreementUrl, values["UserAgreementUrl"]);
        LoadMap(m_PimsyUrl, values["PimsyUrl"]);
        if (values["FacebookUrl"] is string facebook)
            FacebookUrl = facebook;
        if (values["YoutubeUrl"] is string youtube)
            YoutubeUrl = youtube;
        LoadMap(m_MoreAppsUrl, values["MoreAppsUrl"]);
        // The two flags do not keep their former value: if an earlier document said false and this
        // one has no boolean here, the flag returns to true.
        ShouldUseAgeGate = values["ShouldUseAgeGate"] as bool? ?? true;
        ShowESRB = values["ShowESRB"] as bool? ?? true;
        ESRBLogo = ReadLogo(values);
        if (values["DisabledSections"] is IList disabled)
            m_DisabledSectionIds.UnionWith(disabled.OfType<string>());
    }

    private static void LoadMap(UrlMap map, object? table)
    {
        // Anything but a table, null included, leaves the map with what it had.
        if (table is Hashtable entries)
            map.Load(entries);
    }

    // A served document with a broken logo must not take the rest of it down with it.
    private static ExternalLogo ReadLogo(Hashtable values)
    {
        // A missing entry is an ordinary case and gives the default logo without a warning; only
        // an entry that is present but unreadable is logged.
        if (!values.ContainsKey("ESRB"))
            return ExternalLogo.Default;

        if (values["ESRB"] is string json && ExternalLogo.TryParse(json, out var logo))
            return logo;

        Depimsy.LogWarning(DEBUG_TAG, "\"ESRB\" is not the text of a logo; the default logo is used.");
        return ExternalLogo.Default;
    }

    private void LoadTextFile(LocalizedTextFileConfiguration configuration)
    {
        Watch(configuration);
        configuration.Load();
    }

    private void Watch(DynamicConfiguration configuration)
    {
        // Removing a handler that is not attached does nothing, so this line is harmless on the
        // first call and keeps repeated calls from adding up, as when a text is loaded twice.
        configuration.Updated -= OnSubConfigurationUpdated;
        configuration.Updated += OnSubConfigurationUpdated;
    }

    /// <summary>
    /// Passing the sub-configuration along, not this object, lets listeners tell the two apart:
    /// SettingsInitializer ignores any update whose argument is not a SettingsConfiguration.
    /// </summary>
    private void OnSubConfigurationUpdated(DynamicConfiguration configuration) => InvokeUpdatedEvent(configuration);
}
