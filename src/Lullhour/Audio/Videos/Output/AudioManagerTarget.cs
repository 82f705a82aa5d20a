using Lullhour.Audio;

namespace PimsyStudios.Videos.Output.Audio;

/// <summary>Plays a video's sound on the audio manager's video channel, which it creates if need be.</summary>
internal sealed class AudioManagerTarget : AudioSourceTarget
{
    public const string DEBUG_TAG = "Videos";

    public override AudioSource? GetAudioSource() => AudioManager.Instance?.VideoAudioSource;
}
