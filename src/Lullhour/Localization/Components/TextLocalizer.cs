namespace Lullhour.Localization;

/// <summary>Gives the label on its object a key's string when it starts.</summary>
internal class TextLocalizer : Component
{
    public string m_LocalizedKey = "";

    public string LocalizedKey => m_LocalizedKey;

    /// <summary>Shows a key's string; an empty key stands for the current one.</summary>
    public void SetText(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            m_LocalizedKey = key;
        Show(LocalizationManager.Instance.GetLocalizedString(m_LocalizedKey));
    }

    protected virtual void Show(string localized) => Object.Get<Label>()?.Text = localized;

    protected override void OnStart() => SetText("");
}
