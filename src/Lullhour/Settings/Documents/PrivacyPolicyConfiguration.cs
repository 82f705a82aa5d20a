namespace Lullhour.Settings.Documents;

/// <summary>The text of the what the app keeps, and what it sends.</summary>
internal sealed class PrivacyPolicyConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "PrivacyPolicy";

    protected override string TitleLocalizationKey => "SETTINGS_PRIVACY_POLICY_BUTTON";
}
