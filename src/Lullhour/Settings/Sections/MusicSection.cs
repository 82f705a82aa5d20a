namespace Lullhour.Settings.Sections;

/// <summary>The switch of the music, heard at once.</summary>
internal sealed class MusicSection : ToggleSwitchSection
{
    protected override bool LoadState() => UserPreferences.MusicEnabled;

    protected override void SaveState(bool isOn) => UserPreferences.SetMusicEnabled(isOn);
}
