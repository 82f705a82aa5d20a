using Lullhour.Engine.Video;
using PimsyStudios.Videos.Utilities;

namespace PimsyStudios.Videos.Output.Video;

/// <summary>Where a video's pictures go, and a surface that is sized to the video by one of the scaling methods.</summary>
internal abstract class VideoTarget : Component
{
    public VideoAspectRatio m_AspectRatio;
    public Vector2 m_Size;

    public event Action<VideoTarget>? Modified;

    public abstract VideoRenderMode RenderMode { get; }

    /// <summary>Records the source's size and mode, and sizes the surface by that mode, if it is one.</summary>
    public virtual void Resize(Vector2 sourceSize, VideoAspectRatio aspectRatio)
    {
        (m_AspectRatio, m_Size) = (aspectRatio, sourceSize);
        if (ScalingMethods.GetMethod(aspectRatio) is { } scale)
            SetScaledSize(scale(sourceSize, GetTargetSize()));
    }

    public abstract Vector2 GetTargetSize();

    public abstract void SetScaledSize(Vector2 size);

    protected void NotifyModified() => Modified?.Invoke(this);
}
