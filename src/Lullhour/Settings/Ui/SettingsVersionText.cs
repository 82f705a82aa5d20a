using Lullhour.Native;
using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Ui;

/// <summary>The app's version, as a grown-up would read it out to whoever helps them.</summary>
internal sealed class SettingsVersionText : Component
{
    public PUIText? m_Text;

    protected override void OnCreate()
    {
        if (Utils.GetVersionLabelString() is { Length: > 0 } version)
            m_Text?.SetValue(version);
    }
}
