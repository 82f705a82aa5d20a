namespace Lullhour.Settings.Sections;

/// <summary>The row that leads to the store: shown only while there is a store page to open.</summary>
internal sealed class RateThisAppSection : SettingsSection
{
    public override bool IsSectionEnabled() =>
        base.IsSectionEnabled() && RateThisAppManager.Instance.Configuration.Url.Length > 0;
}
