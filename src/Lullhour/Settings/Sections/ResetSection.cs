using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Sections;

/// <summary>The button that resets the app's data, for an app that has set a way to do it.</summary>
internal sealed class ResetSection : SettingsSection
{
    public PUIButton? m_Button;

    public override bool IsSectionEnabled() => base.IsSectionEnabled() && SettingsConfiguration.ResetHandler is not null;

    protected override void RegisterDelegates() => m_Button?.Released += OnReleased;

    protected override void UnregisterDelegates() => m_Button?.Released -= OnReleased;

    private static void OnReleased(IPUIButton button) => SettingsConfiguration.ResetHandler?.ShowConfirmationPrompt();
}
