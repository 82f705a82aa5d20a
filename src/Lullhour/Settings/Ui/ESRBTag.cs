using Lullhour.App;

namespace Lullhour.Settings.Ui;

/// <summary>The rating tag of the settings, shown only where the configuration says so.</summary>
internal sealed class ESRBTag : Component
{
    public SceneObject? m_Tag;

    private SettingsConfiguration? m_Configuration;

    protected override void OnCreate()
    {
        m_Configuration = SettingsInitializer.Configuration;
        m_Configuration.Updated += OnUpdated;
        m_Tag?.SetActive(m_Configuration.ShowESRB);
    }

    protected override void OnDestroy() => m_Configuration?.Updated -= OnUpdated;

    private void OnUpdated(DynamicConfiguration configuration) => m_Tag?.SetActive(m_Configuration!.ShowESRB);
}
