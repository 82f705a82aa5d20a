using Lullhour.App;

namespace Lullhour.Audio;

/// <summary>Creates the audio manager and hands it its settings.</summary>
internal sealed class AudioManagerInitializer : ModuleInitializer<AudioManagerSettings>
{
    protected override bool IsModuleInitialized() => !AudioManager.IsInstanceNull;

    protected override void InitializeModule()
    {
        AudioManager.Instance?.UseLocalizedVO = Settings.IsVoiceoverLocalized;
        OnSuccess();
    }
}
