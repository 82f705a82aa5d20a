namespace Lullhour.Ui;

/// <summary>The screen shapes that the app is laid out for; any other gets bars.</summary>
internal sealed class CameraAspect : Asset
{
    public const float DEFAULT_CAMERA_WIDTH = 768;

    /// <summary>Whether letterboxing also sizes the cameras to show <see cref="m_FixedCameraWidth"/>.</summary>
    public bool m_ChangeOrthographicSize = true;

    public Vector2 m_ScreenSizeTallest = Vector2.One;
    public Vector2 m_ScreenSizeWidest = Vector2.One;

    /// <summary>The dimension that stays the same across the supported shapes.</summary>
    public eDimension m_FitTo;

    public float m_FixedCameraWidth = DEFAULT_CAMERA_WIDTH;

    public enum eDimension
    {
        WIDTH,
        HEIGHT,
    }

    /// <summary>The two limits as ratios of width to height.</summary>
    public void Get(out float min, out float max)
    {
        var tallest = m_ScreenSizeTallest.X / m_ScreenSizeTallest.Y;
        var widest = m_ScreenSizeWidest.X / m_ScreenSizeWidest.Y;
        (min, max) = (MathF.Min(tallest, widest), MathF.Max(tallest, widest));
    }
}
