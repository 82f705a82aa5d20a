namespace Lullhour.Engine.Video;

/// <summary>Where a video's pictures go.</summary>
public enum VideoRenderMode
{
    CameraFarPlane = 0,
    CameraNearPlane = 1,
    RenderTexture = 2,
    MaterialOverride = 3,
}
