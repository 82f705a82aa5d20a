using Pimsy.UIComponents;

namespace Lullhour.Localization;

/// <summary>A fitted world text that shows a key's string.</summary>
internal class LocalizedText : BoundedText
{
    /// <summary>What is shown when the key has no string.</summary>
    public string m_DefaultText = "";

    public string m_LocalizedKey = "";

    public virtual void SetKey(string key)
    {
        m_LocalizedKey = key;
        RefreshText();
    }

    public virtual void RefreshText() =>
        UpdateText(LocalizedTextUtility.GetLocalizedText(m_LocalizedKey, m_DefaultText));

    protected override void OnStart()
    {
        base.OnStart();
        RefreshText();
    }
}
