namespace Lullhour.Ui;

/// <summary>Works out the shape, viewport and size that keep a camera within the supported screen shapes.</summary>
internal sealed class CameraSizeCalculator
{
    public const string CAMERA_ASPECT_PATH = "Prefabs/Cameras/CameraAspect";

    private CameraAspect? m_AspectLimits;
    private float? m_OrthographicSize;
    private float m_AspectRatio;
    private Rect m_ViewPort;

    public void CalculateAspect(Vector2 screenSize)
    {
        m_AspectLimits ??= Resources.Load<CameraAspect>(CAMERA_ASPECT_PATH);
        m_OrthographicSize = null;
        if (m_AspectLimits is not { } limits)
            return;

        limits.Get(out var min, out var max);
        var screenRatio = screenSize.X / screenSize.Y;
        m_AspectRatio = float.Clamp(screenRatio, min, max);
        var isLetterbox = limits.m_FitTo == CameraAspect.eDimension.WIDTH ? screenRatio <= max : screenRatio < min;
        if (isLetterbox && limits.m_ChangeOrthographicSize)
            m_OrthographicSize = limits.m_FixedCameraWidth / m_AspectRatio / 2;

        var size = isLetterbox ? new Vector2(1, screenRatio / m_AspectRatio) : new(m_AspectRatio / screenRatio, 1);
        m_ViewPort = new Rect((Vector2.One - size) / 2, size);
    }

    /// <summary>Fits a camera by the last calculation; without the limits there is nothing to fit it to.</summary>
    public void ApplyAspect(Camera camera)
    {
        if (m_AspectLimits is null)
            return;

        camera.OrthographicSize = m_OrthographicSize ?? camera.OrthographicSize;
        camera.Aspect = m_AspectRatio;
        camera.Viewport = m_ViewPort;
    }
}
