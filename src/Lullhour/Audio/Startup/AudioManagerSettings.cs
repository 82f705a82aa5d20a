using Lullhour.App;

namespace Lullhour.Audio;

/// <summary>The settings of the audio module.</summary>
internal sealed class AudioManagerSettings : ModuleSettings
{
    /// <summary>Whether voice-over effects are looked for in the language's folder first.</summary>
    public bool IsVoiceoverLocalized { get; init; } = true;
}
