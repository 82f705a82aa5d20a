using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Output.Audio;

/// <summary>Where a video's sound goes; it hears of each change of the playing, which its kinds mirror.</summary>
internal abstract class AudioTarget : Component
{
    public float m_Volume = 1f;

    public event Action<AudioTarget>? Modified;

    public float Volume => m_Volume;

    public abstract VideoAudioOutputMode OutputMode { get; }

    public virtual void OnPlaybackEnded() { }

    public virtual void OnPlaybackPaused() { }

    public virtual void OnPlaybackPositionModified(float ratio) { }

    public virtual void OnPlaybackResumed() { }

    public virtual void OnPlaybackStarted() { }

    public virtual void OnPlaybackStopped() { }

    /// <summary>For outputs whose settings change while a video plays, so that the player sets them again.</summary>
    protected void NotifyModified() => Modified?.Invoke(this);
}
