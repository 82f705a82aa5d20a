using static Lullhour.Settings.SettingsConfiguration;

namespace Lullhour.Settings.Sections;

/// <summary>A row, or a block of rows, that leads to pages: shown only while the configuration has an address for one.</summary>
internal sealed class UrlSection : SettingsSection
{
    public eUrlType[] m_UrlTypes = [];

    // A served document that forgets to switch a row off must still leave no button that does nothing.
    public override bool IsSectionEnabled() =>
        base.IsSectionEnabled() && m_UrlTypes.Any(type => m_Configuration!.GetUrl(type).Length > 0);
}
