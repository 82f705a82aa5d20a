/*
 * Makes one toggle for each configured culture name from a template and turns a pick into a change
 * of language. A new configuration and each enabling run the same sequence: clear the buttons,
 * create them, mark the one in use. While the code sets the toggles itself, m_IsMarking is raised,
 * and OnActiveToggleChanged ignores what it hears. A real pick goes to the localization manager,
 * after which the cached voiceovers are cleared.
 */
using Lullhour.Localization;
using Pimsy.Localization;
using PimsyStudios.Localization;
using PimsyStudios.PimsyUI;
using PimsyStudios.Settings.Languages;
using PimsyStudios.Voiceovers;
using static Lullhour.Localization.LocalizationManager;

namespace Lullhour.Settings.Sections;

/// <summary>A button for each language on offer; the one in use is marked, and picking another changes the app's.</summary>
internal sealed class LanguageSection : SettingsSection
{
    private const string DEBUG_TAG = "PimsySettings";

    public PUIToggleGroup? m_ToggleGroup;
    public Template? m_ButtonTemplate;

    /// <summary>
    /// These names serve when the section is enabled before a configuration has replaced them.
    /// </summary>
    private readonly List<string> m_SupportedLanguages = ["EN-US", "FR-CA"];
    private readonly List<LanguageToggleButton> m_Buttons = [];

    /// <summary>Whether the buttons are being set to show the language in use, which is no one's pick.</summary>
    private bool m_IsMarking;

    public IReadOnlyList<LanguageToggleButton> Buttons => m_Buttons;

    /// <summary>Builds the buttons afresh and marks the language in use.</summary>
    public void Initialize()
    {
        ClearButtons();
        CreateButtons();
        MarkActiveButton();
    }

    protected override void Initialize(SettingsConfiguration configuration)
    {
        m_SupportedLanguages.Clear();
        m_SupportedLanguages.AddRange(configuration.Languages);
        Initialize();
    }

    protected override void OnEnable()
    {
        // Runs before the base method, which registers the delegates, so on enabling the buttons
        // are rebuilt before the group's handler is attached.
        Initialize();
        base.OnEnable();
    }

    protected override void RegisterDelegates() => m_ToggleGroup?.ActiveToggleChanged += OnActiveToggleChanged;

    protected override void UnregisterDelegates() => m_ToggleGroup?.ActiveToggleChanged -= OnActiveToggleChanged;

    /// <summary>
    /// Passes over the lowest enum value, then takes the first one whose name occurs in the culture
    /// name, with case respected. No match gives the enum's zero value.
    /// </summary>
    private static eSpecialLanguageCode SpecialCodeOf(string cultureName) =>
        Enum.GetValues<eSpecialLanguageCode>().Skip(1)
            .FirstOrDefault(code => cultureName.Contains(code.ToString(), StringComparison.Ordinal));

    private void ClearButtons()
    {
        foreach (var button in m_Buttons)
        {
            m_ToggleGroup?.RemoveToggle(button);
            // The old button leaves its parent at once, whatever the timing of Destroy, so it does
            // not stand among the new ones.
            button.Object.SetParent(null);
            button.Object.Destroy();
        }

        m_Buttons.Clear();
    }

    private void CreateButtons()
    {
        if (m_ToggleGroup is null || m_ButtonTemplate is null)
            return;

        var names = m_SupportedLanguages.Where(name => name.Length > 0).ToList();
        // Counts the names that share a language code. With a count of 2, both buttons get their
        // region in brackets to tell them apart; with 1, the plain language name is enough.
        var counts = names.GroupBy(LanguageData.GetLanguageCode).ToDictionary(group => group.Key, group => group.Count());
        foreach (var cultureName in names)
        {
            var code = LanguageData.GetLanguageCode(cultureName);
            var region = LanguageData.GetRegionCode(cultureName);
            var name = LanguageData.GetLanguageName(cultureName);
            if (counts[code] > 1 && region.Length > 0)
                name = $"{name} ({region})";

            var button = m_ButtonTemplate.Instantiate<LanguageToggleButton>(m_ToggleGroup.Object);
            button.Object.Name = name;
            button.Data = new LanguageData
            {
                Language = LanguageData.GetSystemLanguage(cultureName),
                RegionCode = region,
                DisplayName = name,
                SpecialLanguageCode = SpecialCodeOf(cultureName),
            };
            m_ToggleGroup.AddToggle(button);
            // Without a font controller, or without font data for this language, the button keeps
            // the font of the template.
            if (!LocalizedFontController.IsInstanceNull
                && LocalizedFontController.Instance.GetLocalizedFontDataForLanguage(button.Font, code) is { } font)
                button.Font = font.LocalizedFont;
            m_Buttons.Add(button);
        }
    }

    private void MarkActiveButton()
    {
        if (IsInstanceNull)
            return;

        var localization = Instance;
        var language = localization.CurrentSystemLanguage;
        // Buttons are matched by exact language, so the variants of Chinese are settled first.
        // Chinese with "ZH_HANT" becomes ChineseTraditional; otherwise Chinese or
        // ChineseSimplified becomes Chinese for "ZH" and ChineseSimplified for any other code.
        if (language == SystemLanguage.Chinese && localization.Language == "ZH_HANT")
            language = SystemLanguage.ChineseTraditional;
        else if (language is SystemLanguage.ChineseSimplified or SystemLanguage.Chinese)
            language = localization.Language == "ZH" ? SystemLanguage.Chinese : SystemLanguage.ChineseSimplified;

        var region = LanguageData.GetRegionCode(localization.CustomLocale);
        m_IsMarking = true;
        try
        {
            // Tries language with region, then the language in any region, then English, and stops
            // at the first match. Each try sets every button that has data, so a failed one leaves
            // them off for the next.
            _ = Mark(language, region) || Mark(language, null) || Mark(SystemLanguage.English, null);
        }
        finally
        {
            // Lowered even when setting a button throws, since a raised flag would make the
            // section ignore later picks.
            m_IsMarking = false;
        }
    }

    private bool Mark(SystemLanguage language, string? region)
    {
        var isAnyOn = false;
        foreach (var button in m_Buttons.Where(button => button.Data is not null))
        {
            // A null region matches any region, so several buttons of one language can match.
            var isOn = button.Data!.Language == language && (region is null || button.Data.RegionCode == region);
            button.IsOn = isOn;
            isAnyOn |= isOn;
        }

        return isAnyOn;
    }

    private void OnActiveToggleChanged(Toggle? toggle)
    {
        if (m_IsMarking || toggle is not LanguageToggleButton { Data: { } data })
            return;

        // The locale joins the lower-case language code and the region: a code of "FR" with region
        // "CA" gives "fr_CA".
        var code = GetLanguageCodeFromSystemLanguage(data.Language, "").ToLowerInvariant();
        Depimsy.Log(DEBUG_TAG, $"The language changes to {data.DisplayName}.");
        Instance.ChangeLanguageTo(data.Language, $"{code}_{data.RegionCode}");
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.ClearCached();
    }
}
