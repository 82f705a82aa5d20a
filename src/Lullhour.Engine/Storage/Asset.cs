namespace Lullhour.Engine.Storage;

/// <summary>A named bundle of settings that lives outside any scene.</summary>
public abstract class Asset
{
    private bool m_IsEnabled;

    public string Name { get; set; } = "";

    /// <summary>Runs the enable hook, once. The resources do this for what they load.</summary>
    public void Enable()
    {
        if (m_IsEnabled)
            return;

        m_IsEnabled = true;
        OnEnable();
    }

    /// <summary>Runs the disable hook of an enabled asset.</summary>
    public void Disable()
    {
        if (!m_IsEnabled)
            return;

        m_IsEnabled = false;
        OnDisable();
    }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }
}
