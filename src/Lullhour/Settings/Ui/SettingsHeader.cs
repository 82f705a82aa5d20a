using Lullhour.Native;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace Lullhour.Settings.Ui;

/// <summary>The bar at the top of the settings: the title, and the button that leaves.</summary>
internal sealed class SettingsHeader : Component, IPUIStylable, ISettingsConfigurable
{
    public PUIImage? m_Background;
    public PUIText? m_Title;
    public string m_LandscapeTitleKey = "SETTINGS_TITLE_LABEL";
    public string m_PortraitTitleKey = "SETTINGS_TITLE_LABEL_PORTRAIT";
    public FlowButtonEffect? m_HomeButtonEffect;

    public PUIStyleResource? Style
    {
        set
        {
            if (value is null)
                return;

            m_Background?.Color = value.NeutralColor;
            // Gold is for what to press next; a title is only read.
            m_Title?.Color = value.TextColor;
        }
    }

    public SettingsConfiguration? Configuration
    {
        set
        {
            if (value is not null && m_HomeButtonEffect is not null)
                m_HomeButtonEffect.Action = value.HomeButtonFlowAction;
        }
    }

    protected override void OnCreate()
    {
        if (m_Title is null)
            return;

        var isPortrait = !HardwareManager.IsInstanceNull && HardwareManager.Instance.IsPortrait();
        var key = isPortrait ? m_PortraitTitleKey : m_LandscapeTitleKey;
        if (key.Length > 0)
            m_Title.LocalizationKey = key;
    }
}
