using Lullhour.Touch;

namespace Lullhour.Ui;

/// <summary>Has the touch manager look for widgets through the camera on this object.</summary>
internal sealed class CameraSetup : Component
{
    public bool m_AddToTouchManager;

    protected override void OnStart()
    {
        if (m_AddToTouchManager)
            TouchManager.Instance.AddCamera(Object.Require<Camera>());
    }

    protected override void OnDestroy()
    {
        if (m_AddToTouchManager && !TouchManager.IsInstanceNull && Object.Get<Camera>() is { } camera)
            TouchManager.Instance.RemoveCamera(camera);
    }
}
