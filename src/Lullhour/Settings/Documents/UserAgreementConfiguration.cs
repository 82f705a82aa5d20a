namespace Lullhour.Settings.Documents;

/// <summary>The text of the terms of use.</summary>
internal sealed class UserAgreementConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "UserAgreement";

    protected override string TitleLocalizationKey => "SETTINGS_USER_AGREEMENT_BUTTON";
}
