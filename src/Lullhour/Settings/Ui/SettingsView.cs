using Lullhour.Flow;
using Lullhour.Settings.Sections;
using Lullhour.Ui;
using PimsyStudios.PimsyUI.Views;

namespace Lullhour.Settings.Ui;

/// <summary>The settings screen: it hands the configuration to every part that follows it, and keeps each section's row in line with it.</summary>
internal sealed class SettingsView : PUIView
{
    public const string NAME = "Settings";

    /// <summary>The cameras that still draw while the screen covers everything else.</summary>
    public static readonly string[] CAMERAS_KEPT_ON = ["GUICamera"];

    public SettingsConfiguration? m_Configuration;

    /// <summary>The parent of the rows, among which the configuration's extra buttons are put.</summary>
    public SceneObject? m_Content;

    private readonly List<SceneObject> m_CustomButtons = [];
    private SettingsSection[] m_Sections = [];

    public IReadOnlyList<SettingsSection> Sections => m_Sections;

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        SettingsInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        ApplyConfiguration(SettingsInitializer.Configuration);
        m_Sections = [.. Object.GetAllInChildren<SettingsSection>(includeInactive: true)];
        UpdateEnabledSections();
    }

    public void UpdateEnabledSections()
    {
        foreach (var section in m_Sections)
            section.UpdateEnabledStatus();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        CameraManager.Instance.SetAllCamerasEnabled(false, CAMERAS_KEPT_ON);
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        UpdateEnabledSections();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        CameraManager.Instance.SetAllCamerasEnabled(true);
        SettingsInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    protected override void OnDestroy()
    {
        SettingsInitializer.ConfigurationUpdated -= OnConfigurationUpdated;
        base.OnDestroy();
    }

    private void OnConfigurationUpdated(SettingsConfiguration? configuration)
    {
        if (configuration is not null)
            ApplyConfiguration(configuration);
    }

    private void ApplyConfiguration(SettingsConfiguration configuration)
    {
        m_Configuration = configuration;
        PlaceCustomButtons(configuration.CustomButtons);
        foreach (var configurable in Object.GetAllInChildren<ISettingsConfigurable>(includeInactive: true))
            configurable.Configuration = configuration;
        SetStyle(LoadedStyle);
    }

    /// <summary>
    /// Puts each extra button at the row that its name gives (Row03 for the fourth), or else before the last row;
    /// the copies of an earlier configuration go first, so that an update does not double them.
    /// </summary>
    private void PlaceCustomButtons(IEnumerable<Template> templates)
    {
        foreach (var copy in m_CustomButtons)
        {
            copy.SetParent(null);
            copy.Destroy();
        }

        m_CustomButtons.Clear();
        if (m_Content is null)
            return;

        foreach (var template in templates)
        {
            var copy = template.Instantiate(m_Content);
            copy.Transform.LocalScale = Vector3.One;
            m_CustomButtons.Add(copy);
            if (copy.Name.Length >= 5 && int.TryParse(
                    copy.Name.AsSpan(3, 2), System.Globalization.NumberStyles.Any,
                    System.Globalization.CultureInfo.InvariantCulture, out var row))
            {
                copy.SiblingIndex = Math.Clamp(row, 0, m_Content.Children.Count - 1);
                var rows = m_Content.Children;
                for (var index = copy.SiblingIndex + 1; index < rows.Count; index++)
                    rows[index].Name = $"Row{index:00}";
            }
            else
            {
                copy.SiblingIndex = Math.Max(m_Content.Children.Count - 2, 0);
            }
        }
    }
}
