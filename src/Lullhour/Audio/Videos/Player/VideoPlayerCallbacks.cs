using PimsyStudios.Videos.VideoResources;

namespace PimsyStudios.Videos;

/// <summary>What whoever asks for a video wants to hear of it; each is added to the player's event of its name.</summary>
internal sealed class VideoPlayerCallbacks
{
    public Action<VideoResource?, PimsyVideoPlayer.eErrorType>? ErrorReceived { get; set; }

    public Action<VideoResource?, long>? FrameReady { get; set; }

    public Action<VideoResource?>? FrameDropped { get; set; }

    public Action<VideoResource?>? PlaybackCompleted { get; set; }

    public Action<VideoResource?>? PlaybackLooped { get; set; }

    public Action<VideoResource?>? PlaybackSkipped { get; set; }

    public Action<VideoResource?>? PlaybackStarted { get; set; }

    public Action<VideoResource?>? PrepareCompleted { get; set; }

    public Action<VideoResource?>? SeekCompleted { get; set; }
}
