namespace Lullhour.Ui;

/// <summary>Keeps the camera on this object registered with the camera manager, and fitted by it.</summary>
internal sealed class ManagedCamera : Component
{
    public required string m_CameraName;

    private bool m_IsRegistered;

    protected override void OnCreate() => m_IsRegistered =
        CameraManager.Instance.RegisterCamera(m_CameraName, Object.Require<Camera>(), applyAspect: true);

    protected override void OnDestroy()
    {
        if (m_IsRegistered && !CameraManager.IsInstanceNull)
            CameraManager.Instance.UnregisterCamera(m_CameraName);
    }
}
