namespace Lullhour.Localization;

/// <summary>Fills the input field on its object with a key's string.</summary>
internal sealed class TextInputLocalizer : TextLocalizer
{
    protected override void Show(string localized)
    {
        base.Show(localized);
        Object.Get<InputField>()?.Text = localized;
    }
}
