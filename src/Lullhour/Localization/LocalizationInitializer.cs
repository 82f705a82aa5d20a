/*
 * Brings up localization as an app module: it creates the manager, loads the saved language's
 * strings, then gives the font controller its list. The manager reads its locale source while it
 * loads the language, so that choice must come first.
 */
using Lullhour.App;
using PimsyStudios.Localization;

namespace Lullhour.Localization;

/// <summary>Starts the app in the user's language, with the fonts it needs.</summary>
internal sealed class LocalizationInitializer : ModuleInitializer<LocalizationSettings>
{
    private static readonly Dictionary<string, string> FALLBACK_FONTS = new()
    {
        ["HI"] = "Fonts/Kruti Dev 010 Regular (Shift-0xD000)",
    };

    /// <summary>Hands the fonts to the controller, with a fallback for each language that they leave out.</summary>
    public static void InitializeLocalizedFontController(
        List<LocalizedFontData>? data, IReadOnlyDictionary<string, string> fallbacks)
    {
        if (data is null)
            return;

        foreach (var (language, path) in fallbacks)
        {
            // An entry already in the list wins over the fallback, and a font that does not load
            // adds nothing.
            if (GetFontDataForLanguage(data, language) is null && Resources.Load<Font>(path) is { } font)
                data.Add(new LocalizedFontData { Language = language, LocalizedFont = font, OverrideAllFonts = true });
        }

        LocalizedFontController.Instance.FontData = data;
    }

    public static LocalizedFontData? GetFontDataForLanguage(IEnumerable<LocalizedFontData> data, string? languageCode)
    {
        ArgumentNullException.ThrowIfNull(data);
        return string.IsNullOrEmpty(languageCode) ? null : data.FirstOrDefault(entry => entry.Language == languageCode);
    }

    protected override bool IsModuleInitialized() => !LocalizationManager.IsInstanceNull;

    protected override void InitializeModule()
    {
        // The first read of Instance creates the manager, so IsModuleInitialized gives true from
        // here on.
        LocalizationManager.Instance.UseCustomLocale = true;
        LocalizationManager.Instance.InitWithSavedLanguage();
        // The settings build a new list at each read, so the added fallbacks do not reach the
        // configured fonts.
        InitializeLocalizedFontController(Settings.LocalizedFontData, FALLBACK_FONTS);
        OnSuccess();
    }
}
