namespace Lullhour.Engine.Video;

/// <summary>The video's origin.</summary>
public enum VideoSource
{
    VideoClip = 0,
    Url = 1,
}
