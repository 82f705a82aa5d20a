namespace Lullhour.Localization;

/// <summary>Shows the string of one of several keys, picked at random.</summary>
internal sealed class RandomTextLocalizer : TextLocalizer
{
    public List<string> m_KeyOptions = [];

    protected override void OnStart()
    {
        if (m_KeyOptions.Count > 0)
            m_LocalizedKey = m_KeyOptions[Chance.Range(0, m_KeyOptions.Count)];
        base.OnStart();
    }
}
