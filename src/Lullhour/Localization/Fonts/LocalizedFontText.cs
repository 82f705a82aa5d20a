using Lullhour.Localization;

namespace PimsyStudios.Localization;

/// <summary>Keeps the world text on its object in the font of the current language.</summary>
internal sealed class LocalizedFontText : Component
{
    /// <summary>The scale the object is given whenever the font is applied.</summary>
    public Vector3 m_DefaultObjectScale = Vector3.One;

    private bool m_IsInitialized;
    private Vector3 m_OriginalPosition;
    private Font? m_InitialFont;
    private WorldText? m_TextMesh;
    private BoundedText? m_BoundedText;

    // A language scales the sizes the text started with, so that they never drift from one change to the next.
    private float m_InitialCharacterSize;
    private float m_InitialCharacterSizeMin;
    private bool m_IsResized;

    private LocalizedFontData? Replacement =>
        LocalizedFontController.Instance.GetLocalizedFontData(m_InitialFont) is { LocalizedFont: not null } data
            ? data
            : null;

    /// <summary>Fits a text again even though it has not changed.</summary>
    public static void UpdateBoundedText(BoundedText boundedText, string text)
    {
        boundedText.UpdateText("");
        boundedText.UpdateText(text);
    }

    /// <summary>Applies the current language's font, then reads the text's string again.</summary>
    public void ForceRefresh()
    {
        Initialize();
        UpdateFont();
        Refresh();
    }

    public void Refresh()
    {
        Initialize();
        if (m_TextMesh is not null)
            Object.Get<LocalizedText>()?.RefreshText();
    }

    /// <summary>Sets the character size, scaled for the language; does nothing when the language has no font.</summary>
    public void SetCharacterSize(float characterSize)
    {
        Initialize();
        if (m_TextMesh is null || Replacement is not { } data)
            return;

        Resize(m_TextMesh, characterSize * data.LocalizedFontScale, characterSize * data.LocalizedFontScale);
        Transform.LocalScale = m_DefaultObjectScale;
    }

    protected override void OnCreate()
    {
        Initialize();
        LocalizationManager.Instance.LocaleChanged += ForceRefresh;
    }

    protected override void OnDestroy()
    {
        if (!LocalizationManager.IsInstanceNull)
            LocalizationManager.Instance.LocaleChanged -= ForceRefresh;
    }

    private void Initialize()
    {
        if (m_IsInitialized)
            return;

        m_IsInitialized = true;
        m_OriginalPosition = Transform.LocalPosition;
        m_TextMesh = Object.Get<WorldText>();
        m_BoundedText = Object.Get<BoundedText>();
        m_InitialFont = m_TextMesh?.Font;
        m_InitialCharacterSize = m_TextMesh?.CharacterSize ?? 0f;
        m_InitialCharacterSizeMin = m_BoundedText?.m_CharacterSizeMin ?? 0f;
        UpdateFont();
    }

    private void UpdateFont()
    {
        if (m_TextMesh is null)
            return;

        var data = Replacement;
        m_TextMesh.Font = data?.LocalizedFont ?? m_InitialFont;
        if (data is not null || m_IsResized)
        {
            var scale = data?.LocalizedFontScale ?? 1f;
            Resize(m_TextMesh, m_InitialCharacterSize * scale, m_InitialCharacterSizeMin * scale);
            m_IsResized = data is not null;
        }

        Transform.LocalScale = m_DefaultObjectScale;
        Transform.LocalPosition = data is not null && data.LocalizedFont != m_InitialFont
            ? m_OriginalPosition + data.LocalizedFontOffset
            : m_OriginalPosition;
    }

    private void Resize(WorldText text, float characterSize, float characterSizeMin)
    {
        text.CharacterSize = characterSize;
        if (m_BoundedText is null)
            return;

        // Every fitting starts from the default size, which would otherwise undo the scale.
        m_BoundedText.DefaultCharacterSize = characterSize;
        m_BoundedText.m_CharacterSizeMin = characterSizeMin;
        UpdateBoundedText(m_BoundedText, text.Text);
    }
}
