using Lullhour.Engine.Video;
using Lullhour.Ui;

namespace PimsyStudios.Videos.Output.Video;

/// <summary>Draws a video behind or in front of all that the interface camera sees.</summary>
internal sealed class CameraVideoTarget : VideoTarget
{
    public Camera? m_Camera;
    public float m_CameraAlpha = 1f;
    public eCameraPlane m_CameraPlane;

    public enum eCameraPlane
    {
        FarClip = 0,
        NearClip = 1,
    }

    public override VideoRenderMode RenderMode => (VideoRenderMode)m_CameraPlane;

    public float TargetCameraAlpha => m_CameraAlpha;

    public Camera? TargetCamera => GetCamera();

    /// <summary>The camera drawn on: the interface camera when there is a camera manager, else the main one.</summary>
    public Camera? GetCamera()
    {
        var camera = m_Camera;
        if (!CameraManager.IsInstanceNull)
            camera = CameraManager.Instance.GUICamera;
        return camera ?? Screen.MainCamera;
    }

    /// <summary>Twice as wide as high: the size is read from the output's own camera.</summary>
    public override Vector2 GetTargetSize() =>
        m_Camera is null ? Vector2.Zero : new Vector2(2 * m_Camera.OrthographicSize, m_Camera.OrthographicSize);

    public override void SetScaledSize(Vector2 size) => m_Camera?.OrthographicSize = size.Y;
}
