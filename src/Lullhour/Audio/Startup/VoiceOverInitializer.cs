using Lullhour.App;
using PimsyStudios.Voiceovers;

namespace Lullhour.Audio;

/// <summary>Creates the voice-over manager, switched on or off as the user left it.</summary>
internal sealed class VoiceOverInitializer : ModuleInitializer<VoiceOverSettings>
{
    protected override bool IsModuleInitialized() => !VoiceoverManager.IsInstanceNull;

    protected override void InitializeModule()
    {
        VoiceoverManager.Instance.IsEnabled = Settings.IsAudioEnabled;
        OnSuccess();
    }
}
