namespace Lullhour.Settings.Documents;

/// <summary>The text of the help and its questions.</summary>
internal sealed class HelpAndFaqConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "HelpAndFaq";

    protected override string TitleLocalizationKey => "SETTINGS_HELP_BUTTON";
}
