using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Sections;

/// <summary>A section with one switch, which shows a stored value and stores each change at once.</summary>
internal abstract class ToggleSwitchSection : SettingsSection
{
    public PUIToggleSwitch? m_Switch;

    protected abstract bool LoadState();

    protected abstract void SaveState(bool isOn);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Switch?.IsOn = LoadState();
    }

    protected override void RegisterDelegates() => m_Switch?.ValueChanged += SaveState;

    protected override void UnregisterDelegates() => m_Switch?.ValueChanged -= SaveState;
}
