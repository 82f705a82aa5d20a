namespace Lullhour.Settings.Sections;

/// <summary>The switch of the narrator's voice, heard at once.</summary>
internal sealed class VoiceoversSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.VoiceoversEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetVoiceoversEnabled(isOn);
}
