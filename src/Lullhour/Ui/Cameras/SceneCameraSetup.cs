namespace Lullhour.Ui;

/// <summary>The size that the cameras take for each view.</summary>
internal sealed class SceneCameraSetup : Asset
{
    public const string PATH = "Prefabs/Cameras/SceneCameraSetup";

    public static readonly Rect CAMERA_DEFAULT_RECT = new(0, 0, 1, 1);

    /// <summary>Whether views change the size at all.</summary>
    public bool m_RespectSafeAreas = true;

    /// <summary>The screen ratio on which they never do.</summary>
    public float m_MinSupportAspectRatio = 4f / 3;

    public float m_DefaultCameraOrthographicSize = 384;

    /// <summary>The size for the views of <see cref="m_SceneKeys"/>.</summary>
    public float m_OrthographicSize = 320;

    public List<string> m_SceneKeys = [];

    public static SceneCameraSetup? GetCameraSetup() => Resources.Load<SceneCameraSetup>(PATH);

    /// <summary>Sizes the cameras for the view that has come to the top.</summary>
    public void RefreshCamerasForScene(string sceneKey)
    {
        if (!m_RespectSafeAreas || Screen.Size.X / Screen.Size.Y == m_MinSupportAspectRatio)
            return;

        CameraManager.Instance.ChangeOrthographicSize(
            m_SceneKeys.Contains(sceneKey) ? m_OrthographicSize : m_DefaultCameraOrthographicSize);
    }
}
