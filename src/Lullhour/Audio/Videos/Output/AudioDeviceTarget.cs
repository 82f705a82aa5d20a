using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Output.Audio;

/// <summary>Sends a video's sound straight to the mixer, at the player's own volume.</summary>
internal sealed class AudioDeviceTarget : AudioTarget
{
    public override VideoAudioOutputMode OutputMode => VideoAudioOutputMode.Direct;
}
