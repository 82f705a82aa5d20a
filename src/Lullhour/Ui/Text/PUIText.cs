using Lullhour.Localization;
using PimsyStudios.Localization;

namespace PimsyStudios.PimsyUI;

/// <summary>
/// The kit's text. Given a localization key, it keeps itself in the current language and that language's font.
/// </summary>
internal class PUIText : Label, IPUIElement
{
    private const char SPACE = ' ';
    private const char ZERO_WIDTH_SPACE = '\u200B';

    /// <summary>The languages whose fonts have no bold or italic forms.</summary>
    private static readonly string[] SpecialLanguages = ["ZH", "ZH_HANT", "KO", "JA"];

    private FontStyle m_FontStyle;
    private (Font? Font, bool IsReplaced) m_PreviousFont;

    public string Value
    {
        get => Text;
        set => SetValue(value);
    }

    /// <summary>The key of the text to show; empty for a text that is given as it is.</summary>
    public string LocalizationKey
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                Localize();
        }
    } = "";

    public bool IsLocalized => LocalizationKey.Length > 0;

    public void SetValue(string? text) => Text = text?.Replace(ZERO_WIDTH_SPACE, SPACE) ?? "";

    public void SetLocalizationKey(string key) => LocalizationKey = key;

    public FontStyle GetStyle() => FontStyle;

    /// <summary>Sets the style that the text has in the languages that have styles.</summary>
    public void SetStyle(FontStyle style) => FontStyle = m_FontStyle = style;

    /// <summary>Fades the whole colour, not merely a tint of the text's own, as a control's label does.</summary>
    public void ShowColor(Color color, float seconds)
    {
        Color = Color.White;
        CrossFadeColor(color, seconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_FontStyle = FontStyle;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Localize();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopListening();
    }

    private void Localize()
    {
        StopListening();
        if (IsLocalized)
            LocalizationManager.Instance.LocaleChanged += UpdateLocalization;
        UpdateLocalization();
    }

    private void StopListening()
    {
        if (!LocalizationManager.IsInstanceNull)
            LocalizationManager.Instance.LocaleChanged -= UpdateLocalization;
    }

    private void UpdateLocalization()
    {
        if (IsLocalized)
            SetValue(Pimsy.UIComponents.LocalizedTextUtility.GetLocalizedText(LocalizationKey, Text));
        if (LocalizationManager.IsInstanceNull)
            return;

        FontStyle = SpecialLanguages.Contains(LocalizationManager.Instance.Language) ? FontStyle.Normal : m_FontStyle;
        var own = m_PreviousFont.IsReplaced ? m_PreviousFont.Font : Font;
        var replacement = LocalizedFontController.Instance.GetLocalizedFontData(own)?.LocalizedFont;
        m_PreviousFont = (own, replacement is not null);
        Font = replacement ?? own;
    }
}
