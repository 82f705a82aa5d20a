using Lullhour.Ui;

namespace Orvane;

/// <summary>Has the canvas on this object drawn through one of the standard cameras.</summary>
internal sealed class PimsyUICanvasSetup : Component
{
    public eCameraTypes m_CameraToAttachTo;

    protected override void OnEnable()
    {
        var canvas = Object.Require<CanvasRoot>();
        var cameras = CameraManager.Instance;
        canvas.Mode = RenderMode.Camera;
        canvas.Camera = m_CameraToAttachTo == eCameraTypes.GUI ? cameras.GUICamera : cameras.MainCamera;
    }
}
