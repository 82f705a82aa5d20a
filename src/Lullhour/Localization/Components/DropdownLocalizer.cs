namespace Lullhour.Localization;

/// <summary>Translates a dropdown whose options are keys, once, when it starts.</summary>
internal sealed class DropdownLocalizer : Component
{
    /// <summary>The dropdown; by default the one on this object.</summary>
    public Dropdown? m_Dropdown;

    /// <summary>Replaces every option by its string; the caption follows the chosen option.</summary>
    public void SetText()
    {
        if (m_Dropdown is null)
            return;

        var localization = LocalizationManager.Instance;
        if (m_Dropdown.Options.Count == 0)
            m_Dropdown.Caption.Text = localization.GetLocalizedString(m_Dropdown.Caption.Text);
        else
            m_Dropdown.Options = [.. m_Dropdown.Options.Select(localization.GetLocalizedString)];
    }

    protected override void OnCreate() => m_Dropdown ??= Object.Get<Dropdown>();

    protected override void OnStart() => SetText();
}
