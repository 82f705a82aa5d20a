namespace Lullhour.Tools;

/// <summary>
/// Puts a camera with the <see cref="GrayscaleContrastEffect"/> over everything, and takes it away again.
/// </summary>
internal static class GrayscaleContrastRendering
{
    public const string CAMERA_PATH = "Prefabs/GrayscaleContrastCamera";

    private static SceneObject? m_ValueContrastCamera;

    public static void Toggle()
    {
        if (m_ValueContrastCamera is null)
            Activate();
        else
            Deactivate();
    }

    public static void Activate()
    {
        if (Resources.Load<Template>(CAMERA_PATH) is { } template)
            m_ValueContrastCamera ??= Stage.Persist(template.Build());
    }

    public static void Deactivate()
    {
        m_ValueContrastCamera?.Destroy();
        m_ValueContrastCamera = null;
    }
}
