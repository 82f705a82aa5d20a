/*
 * Mirrors a video's playing on an ordinary audio source: each playback event asks GetAudioSource,
 * which a subclass may override, and does nothing when it gives none.
 */
using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Output.Audio;

/// <summary>Plays a video's sound through an audio source, which follows the video's pauses, stops and seeks.</summary>
internal class AudioSourceTarget : AudioTarget
{
    public AudioSource? m_AudioSource;

    public override VideoAudioOutputMode OutputMode => VideoAudioOutputMode.AudioSource;

    public AudioSource? AudioSource => GetAudioSource();

    public override void OnPlaybackEnded() => GetAudioSource()?.Stop();

    public override void OnPlaybackPaused() => GetAudioSource()?.Pause();

    /// <summary>
    /// The ratio becomes a time in the sound clip itself: 0.5 on a 40-second clip gives 20. Without
    /// a clip the position stays.
    /// </summary>
    public override void OnPlaybackPositionModified(float ratio)
    {
        if (GetAudioSource() is { Clip: { } clip } source)
            source.Position = clip.Length * Scalar.Clamp01(ratio);
    }

    public override void OnPlaybackResumed() => GetAudioSource()?.Resume();

    public override void OnPlaybackStarted()
    {
        if (GetAudioSource() is { IsPlaying: false } source)
            source.Play();
    }

    public override void OnPlaybackStopped() => GetAudioSource()?.Stop();

    public virtual AudioSource? GetAudioSource() => m_AudioSource;
}
