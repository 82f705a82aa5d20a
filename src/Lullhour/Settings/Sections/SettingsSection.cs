/*
 * Gives the settings rows their common course: take a configuration, decide whether the row is
 * enabled, then initialize it or hide its container. Derived sections fill in Initialize,
 * RegisterDelegates and UnregisterDelegates, and can narrow IsSectionEnabled. Enabling and
 * disabling call the two delegate methods as a pair, so what one attaches the other must detach.
 */
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace Lullhour.Settings.Sections;

/// <summary>A row of the settings screen, shown only while the configuration leaves its section switched on.</summary>
internal class SettingsSection : PUIExpandableSection, ISettingsConfigurable, IPUIStylable
{
    public PUIImage? m_Background;
    public PUIText? m_Label;

    /// <summary>What is shown or hidden with the section.</summary>
    public SceneObject? m_SectionContainer;

    /// <summary>The name under which the configuration can switch the section off.</summary>
    public string m_SectionId = "";

    protected SettingsConfiguration? m_Configuration;

    public virtual SettingsConfiguration? Configuration
    {
        set => SetConfiguration(value);
    }

    public virtual PUIStyleResource? Style
    {
        set
        {
            if (value is null)
                return;

            m_Background?.Color = value.NeutralColor;
            m_Label?.Color = value.ButtonTextColors.Normal;
        }
    }

    public virtual void UpdateEnabledStatus() => m_SectionContainer?.SetActive(IsSectionEnabled());

    /// <summary>
    /// Without a configuration the section counts as switched off.
    /// </summary>
    public virtual bool IsSectionEnabled() => m_Configuration?.IsSectionEnabled(m_SectionId) ?? false;

    protected virtual void Initialize(SettingsConfiguration configuration) { }

    protected virtual void SetConfiguration(SettingsConfiguration? configuration)
    {
        // Stored before the check, because IsSectionEnabled reads this field.
        m_Configuration = configuration;
        // An enabled section is initialized but not shown here; a container hidden earlier comes
        // back through UpdateEnabledStatus.
        if (configuration is not null && IsSectionEnabled())
            Initialize(configuration);
        else
            m_SectionContainer?.SetActive(false);
    }

    protected virtual void RegisterDelegates() { }

    protected virtual void UnregisterDelegates() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterDelegates();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UnregisterDelegates();
    }
}
