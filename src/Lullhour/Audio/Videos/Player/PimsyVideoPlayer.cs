/*
 * Drives the engine's player from a video resource. Play and Prepare both go through Configure,
 * which copies the resource's settings to the player and connects the sound and picture outputs
 * before anything starts. From then on the player's events lead: each handler passes the news on
 * with the current resource, and a start, an end or a seek also moves the sound output along. The
 * first picture brings the video's size, by which the picture output is resized.
 */
using Lullhour.Engine.Video;
using Lullhour.Flow;
using PimsyStudios.Videos.Localization;
using PimsyStudios.Videos.Output.Audio;
using PimsyStudios.Videos.Output.Video;
using PimsyStudios.Videos.Views;
using PimsyStudios.Videos.VideoResources;

namespace PimsyStudios.Videos;

/// <summary>
/// Plays one video on the engine's player: routes its sound and pictures to the outputs, picks the sound track of
/// the interface language, counts full viewings and holds the video while the app is out of focus.
/// </summary>
internal sealed class PimsyVideoPlayer : Component
{
    public AudioTarget? m_AudioTarget;
    public VideoTarget? m_VideoTarget;
    public VideoPlayer? m_Player;

    /// <summary>
    /// Replaced by each Play or Prepare, even with null, and kept after a stop, so the events can
    /// still name the video they concern.
    /// </summary>
    private VideoResource? m_Resource;

    /// <summary>Whether the last loss of focus paused the video, which focus alone may then resume.</summary>
    private bool m_IsPausedByFocus;

    public enum eErrorType
    {
        NONE = 0,
        UNKNOWN = 1,
    }

    public event Action<VideoResource?, eErrorType>? ErrorReceived;

    public event Action<VideoResource?, long>? FrameReady;

    public event Action<VideoResource?>? FrameDropped;

    public event Action<VideoResource?>? PlaybackCompleted;

    public event Action<VideoResource?>? PlaybackLooped;

    public event Action<VideoResource?>? PlaybackSkipped;

    public event Action<VideoResource?>? PlaybackStarted;

    public event Action<VideoResource?>? PrepareCompleted;

    public event Action<VideoResource?>? SeekCompleted;

    public bool VideoPlaying => m_Player?.IsPlaying == true;

    public bool IsPrepared => m_Player?.IsPrepared == true;

    public long Frame => m_Player?.Frame ?? -1;

    public bool IsPaused => m_Player?.IsPaused == true;

    /// <summary>The position from 0 to 1. A video from an address has no clip, so the player's length is used.</summary>
    public float NormalizedTime
    {
        // Gives 0 without a player or while the length is not above 0, which also avoids dividing
        // by zero. At 15 seconds of 60 it gives 0.25.
        get => m_Player is { } player && Duration(player) is > 0 and var duration
            ? (float)System.Math.Clamp(player.Time / duration, 0, 1)
            : 0;
        set
        {
            // Ignored when the player cannot set its time. Values outside 0 to 1 are clamped, so
            // 1.5 on a 60-second video goes to 60.
            if (m_Player is { CanSetTime: true } player)
                player.Time = Duration(player) * System.Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Opens the video player screen for a resource: how any part of the app shows a video.</summary>
    public static void TriggerVideoView(VideoResource? resource, VideoPlayerCallbacks? callbacks) =>
        VideoPlayerViewFlow.TriggerAction("PLAY_VIDEO", new ParameterMap
        {
            [VideoPlayerView.FlowParameterKeys.CALLBACKS] = callbacks,
            [VideoPlayerView.FlowParameterKeys.RESOURCE] = resource,
        });

    public static void ConfigurePlayer(VideoPlayer? player, VideoResource? resource)
    {
        if (player is null || resource is null)
            return;

        player.Source = resource.Source;
        // Only one of the two is assigned and the other is not cleared here, which is why Duration
        // checks the source as well as the clip.
        if (resource.Source == VideoSource.VideoClip)
            player.Clip = resource.Clip;
        else
            player.Url = resource.Url;
        (player.AspectRatio, player.ControlledAudioTrackCount, player.IsLooping) =
            (resource.AspectRatio, resource.ControlledAudioTrackCount, resource.IsLooping);
        // Speed, skipping, time and time source are set only if the player says it can; otherwise
        // it keeps the value it has.
        if (player.CanSetPlaybackSpeed)
            player.PlaybackSpeed = resource.PlaybackSpeed;
        // Switched on whatever the resource asks, because OnFrameReady needs a frame to learn the
        // picture's size. That handler then puts the resource's own choice in place.
        player.SendFrameReadyEvents = true;
        if (player.CanSetSkipOnDrop)
            player.SkipOnDrop = resource.SkipOnDrop;
        if (player.CanSetTime)
            player.Time = resource.StartTime;
        if (player.CanSetTimeSource)
            player.TimeSource = resource.TimeSource;
        player.WaitForFirstFrame = resource.WaitForFirstFrame;
    }

    public static void ConfigureAudioOutput(VideoPlayer? player, AudioTarget? audioTarget, VideoResource? resource)
    {
        if (player is null || audioTarget is null)
            return;

        player.AudioOutputMode = audioTarget.OutputMode;
        var track = GetLocalizedAudioTrackIndex(resource, 0);
        // A missing resource, track list or entry counts as volume 1. The output's volume
        // multiplies it: a track at 0.5 on an output at 0.8 plays at 0.4.
        var volume = resource?.AudioTracks is { } tracks && track < tracks.Length && tracks[track] is { } data
            ? data.Volume
            : 1f;
        volume *= audioTarget.Volume;
        if (audioTarget is AudioSourceTarget sourceTarget)
        {
            var source = sourceTarget.GetAudioSource();
            if (source is not null)
                (source.Clip, source.Loops, source.Volume) = (resource?.AudioClip, player.IsLooping, volume);
            player.SetTargetAudioSource(track, source);
        }
        else if (audioTarget is AudioDeviceTarget)
        {
            player.SetDirectAudioVolume(track, volume);
        }
    }

    public static void ConfigureVideoOutput(VideoPlayer? player, VideoTarget? videoTarget)
    {
        if (player is null || videoTarget is null)
            return;

        player.RenderMode = videoTarget.RenderMode;
        switch (videoTarget)
        {
            case CameraVideoTarget camera:
                (player.TargetCamera, player.TargetCameraAlpha) = (camera.GetCamera(), camera.TargetCameraAlpha);
                break;
            case RenderTextureVideoTarget texture:
                player.TargetTexture = texture.TargetTexture;
                break;
            // Mesh and sprite outputs both arrive here, through their shared base class.
            case RendererVideoTarget renderer:
                (player.TargetMaterialRenderer, player.TargetMaterialProperty) =
                    (renderer.TargetMaterialRenderer, renderer.TargetMaterialProperty);
                break;
        }
    }

    /// <summary>The last track in the interface language, else in English, else the default.</summary>
    public static ushort GetLocalizedAudioTrackIndex(VideoResource? resource, ushort defaultValue)
    {
        if (resource is null)
            return defaultValue;

        // The order of the languages decides: the first one with a track ends the search, and
        // later ones are not looked at.
        foreach (var language in LocalizationUtility.GetFallbackLanguageIdentifiers())
        {
            if (VideoResource.GetAudioLanguageIndex(resource.Clip, language) is var index
                && index != VideoResource.ErrorCodes.INDEX_NOT_FOUND)
                return index;
        }

        return defaultValue;
    }

    public static double GetDuration(VideoClip? clip) => clip?.Length ?? 0;

    public static eErrorType ErrorMessageToType(string? message) =>
        string.IsNullOrEmpty(message) ? eErrorType.NONE : eErrorType.UNKNOWN;

    public void Play(VideoResource? resource)
    {
        // Configure gives true only when there is a player, which is what makes the null-forgiving
        // call below hold.
        if (Configure(resource))
            m_Player!.Play();
    }

    public void Prepare(VideoResource? resource)
    {
        if (Configure(resource))
            m_Player!.Prepare();
    }

    public void Pause()
    {
        m_Player?.Pause();
        m_AudioTarget?.OnPlaybackPaused();
    }

    /// <summary>
    /// Unlike Play, this configures nothing, so the start time is not applied again and the video
    /// goes on from where it was.
    /// </summary>
    public void Resume()
    {
        m_Player?.Play();
        m_AudioTarget?.OnPlaybackResumed();
    }

    public void Stop()
    {
        m_Player?.Stop();
        m_AudioTarget?.OnPlaybackStopped();
    }

    /// <summary>
    /// The view count stays as it was and PlaybackCompleted is not raised here; listeners hear
    /// PlaybackSkipped, after the sound has stopped.
    /// </summary>
    public void Skip()
    {
        Stop();
        PlaybackSkipped?.Invoke(m_Resource);
    }

    /// <summary>
    /// Subscribes to whatever the three fields hold at this moment, and OnDisable unsubscribes from
    /// what they hold then. Change a field only while the component is disabled, or the handlers
    /// stay on the old object.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_Player is { } player)
        {
            player.ClockResyncOccurred += OnClockResync;
            player.ErrorReceived += OnError;
            player.FrameDropped += OnFrameDropped;
            player.FrameReady += OnFrameReady;
            player.LoopPointReached += OnLoopPointReached;
            player.PrepareCompleted += OnPrepareCompleted;
            player.SeekCompleted += OnSeekCompleted;
            player.Started += OnStarted;
        }

        m_AudioTarget?.Modified += OnAudioTargetModified;
        m_VideoTarget?.Modified += OnVideoTargetModified;
    }

    protected override void OnDisable()
    {
        if (m_Player is { } player)
        {
            player.ClockResyncOccurred -= OnClockResync;
            player.ErrorReceived -= OnError;
            player.FrameDropped -= OnFrameDropped;
            player.FrameReady -= OnFrameReady;
            player.LoopPointReached -= OnLoopPointReached;
            player.PrepareCompleted -= OnPrepareCompleted;
            player.SeekCompleted -= OnSeekCompleted;
            player.Started -= OnStarted;
        }

        m_AudioTarget?.Modified -= OnAudioTargetModified;
        m_VideoTarget?.Modified -= OnVideoTargetModified;
    }

    /// <summary>Pauses only on a loss of focus, and resumes only what such a loss paused: a user's pause stays.</summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (m_Player is null)
            return;

        if (!hasFocus && m_Player.IsPlaying)
        {
            Pause();
            m_IsPausedByFocus = true;
        }
        else if (hasFocus && m_IsPausedByFocus)
        {
            m_IsPausedByFocus = false;
            // A video stopped while the app was away is no longer paused and so stays stopped; the
            // flag is cleared either way.
            if (m_Player.IsPaused)
                Resume();
        }
    }

    private static double Duration(VideoPlayer player) =>
        player.Clip is { } clip && player.Source == VideoSource.VideoClip ? GetDuration(clip) : player.Length;

    private bool Configure(VideoResource? resource)
    {
        m_Resource = resource;
        // A newly configured video must not be resumed on account of a focus loss that paused an
        // earlier one.
        m_IsPausedByFocus = false;
        if (m_Player is null || resource is null)
            return false;

        // The player comes first, because the sound output copies its looping flag from the
        // player.
        ConfigurePlayer(m_Player, resource);
        ConfigureAudioOutput(m_Player, m_AudioTarget, resource);
        ConfigureVideoOutput(m_Player, m_VideoTarget);
        return true;
    }

    private void OnError(VideoPlayer player, string message) =>
        ErrorReceived?.Invoke(m_Resource, ErrorMessageToType(message));

    private void OnFrameDropped(VideoPlayer player) => FrameDropped?.Invoke(m_Resource);

    private void OnFrameReady(VideoPlayer player, long frame)
    {
        // A frame without a texture leaves frame events on, so the next frame tries again.
        if (player.Texture is { } texture)
        {
            player.SendFrameReadyEvents = m_Resource?.SendFrameReadyEvents == true;
            if (m_Resource is not null)
                m_VideoTarget?.Resize(new Vector2(texture.Width, texture.Height), m_Resource.AspectRatio);
        }

        FrameReady?.Invoke(m_Resource, frame);
    }

    private void OnLoopPointReached(VideoPlayer player)
    {
        // Counted at each loop point and before the events go out, so listeners already see the
        // new count.
        if (m_Resource is not null)
            m_Resource.ViewCount = m_Resource.GetViewCount(0) + 1;

        if (player.IsLooping)
        {
            PlaybackLooped?.Invoke(m_Resource);
            return;
        }

        // The sound is stopped before listeners are told; the other way round, a listener that
        // starts the next video could have its sound cut off.
        m_AudioTarget?.OnPlaybackEnded();
        PlaybackCompleted?.Invoke(m_Resource);
    }

    private void OnPrepareCompleted(VideoPlayer player) => PrepareCompleted?.Invoke(m_Resource);

    private void OnSeekCompleted(VideoPlayer player)
    {
        // A ratio is passed rather than seconds, since the sound clip may differ in length:
        // halfway through a 60-second video puts a 58-second sound at 29.
        if (m_AudioTarget is not null && m_Player is not null)
            m_AudioTarget.OnPlaybackPositionModified(NormalizedTime);
        SeekCompleted?.Invoke(m_Resource);
    }

    /// <summary>
    /// Treated as a finished seek: the sound is lined up again, and SeekCompleted is raised
    /// although nobody asked for a seek.
    /// </summary>
    private void OnClockResync(VideoPlayer player, double seconds) => OnSeekCompleted(player);

    private void OnStarted(VideoPlayer player)
    {
        m_AudioTarget?.OnPlaybackStarted();
        PlaybackStarted?.Invoke(m_Resource);
    }

    /// <summary>
    /// Before any resource is set, this leaves the output's own volume and gives an audio source a
    /// null clip.
    /// </summary>
    private void OnAudioTargetModified(AudioTarget target) => ConfigureAudioOutput(m_Player, target, m_Resource);

    /// <summary>
    /// Reached during Resize when a render-texture output replaces its texture. The player gets the
    /// new texture here, before the old one is released.
    /// </summary>
    private void OnVideoTargetModified(VideoTarget target) => ConfigureVideoOutput(m_Player, target);
}
