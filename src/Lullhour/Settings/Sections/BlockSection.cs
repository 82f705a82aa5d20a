namespace Lullhour.Settings.Sections;

/// <summary>A panel of rows, shown while any of its rows is: an empty panel would stand as a bare bar.</summary>
internal sealed class BlockSection : SettingsSection
{
    public SettingsSection[] m_Rows = [];

    public override bool IsSectionEnabled() => m_Rows.Any(row => row.IsSectionEnabled());
}
