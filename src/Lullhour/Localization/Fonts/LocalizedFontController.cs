using Lullhour.Localization;

namespace PimsyStudios.Localization;

/// <summary>Tells a text which font to use in the current language.</summary>
internal sealed class LocalizedFontController : SingletonComponent<LocalizedFontController>
{
    public List<LocalizedFontData> FontData { get; set; } = [];

    public static string? GetLanguage() =>
        LocalizationManager.IsInstanceNull ? null : LocalizationManager.Instance.Language;

    /// <summary>Gives the replacement for a font in the current language; null when it stays.</summary>
    public LocalizedFontData? GetLocalizedFontData(Font? font) => GetLocalizedFontDataForLanguage(font, GetLanguage());

    public LocalizedFontData? GetLocalizedFontDataForLanguage(Font? font, string? language) =>
        LocalizationInitializer.GetFontDataForLanguage(
            FontData.Where(entry => entry.OverrideAllFonts || entry.DefaultFont == font), language);

    public LocalizedFontData? GetLocalizedFontDataForLanguage(string? language) =>
        LocalizationInitializer.GetFontDataForLanguage(FontData, language);

    public override void Clear() => FontData.Clear();
}
