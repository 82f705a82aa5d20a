using Lullhour.App;
using Lullhour.Settings;

namespace Lullhour.Audio;

/// <summary>The settings of the voice-over module, which are the user's own switch.</summary>
internal sealed class VoiceOverSettings : ModuleSettings
{
    public bool IsAudioEnabled => IsVoiceoverAudioEnabled();

    public static bool IsVoiceoverAudioEnabled() => UserPreferences.VoiceoversEnabled;
}
