using Lullhour.App;
using PimsyStudios.Localization;

namespace Lullhour.Localization;

/// <summary>The settings of the localization module: the fonts that some languages need.</summary>
internal sealed class LocalizationSettings : ModuleSettings
{
    public List<LocalizedFontData> m_LocalizedFontData = [];

    /// <summary>Gives the entries in a list that the caller may change.</summary>
    public List<LocalizedFontData> LocalizedFontData => [.. m_LocalizedFontData];

    public bool IsCustomLocaleEnabled => true;
}
