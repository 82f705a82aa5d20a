namespace Lullhour.Settings.Sections;

/// <summary>The switch of the interface sounds, heard at once.</summary>
internal sealed class SoundEffectsSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.SoundEffectsEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetSoundEffectsEnabled(isOn);
}
