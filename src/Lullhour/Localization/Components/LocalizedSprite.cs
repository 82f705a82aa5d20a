using Lullhour.Sprites;

namespace Lullhour.Localization;

/// <summary>Shows the atlas sprite whose name ends in the current language, such as "titleFR".</summary>
internal sealed class LocalizedSprite : Component
{
    public string m_SpriteBaseName = "";

    /// <summary>The language whose sprite serves when the atlas has none for the current one.</summary>
    public string m_FallbackLanguage = "";

    private PimsySprite? m_Sprite;

    public string SpriteBaseName => m_SpriteBaseName;

    public static string GetLocalizedName(string spriteBaseName) =>
        spriteBaseName + LocalizationManager.Instance.Language;

    /// <summary>Shows the current language's sprite, under a new base name if one is given.</summary>
    public void Localize(string? spriteName)
    {
        m_SpriteBaseName = spriteName ?? m_SpriteBaseName;
        if (m_Sprite is null || m_SpriteBaseName == "")
            return;

        var name = GetLocalizedName(m_SpriteBaseName);
        var isMissing = m_Sprite.AtlasData?.Sprites.Contains(name) == false;
        m_Sprite.SwitchSprite(isMissing && m_FallbackLanguage != "" ? m_SpriteBaseName + m_FallbackLanguage : name);
    }

    protected override void OnCreate()
    {
        m_Sprite = Object.Get<PimsySprite>();
        Localize(null);
    }
}
