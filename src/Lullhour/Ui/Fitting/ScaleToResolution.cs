/*
 * Scales its object once, at creation, by how far the screen's shape departs from that of
 * m_DefaultSize, and shifts it away from the anchored edge. Later changes of the screen are not
 * followed.
 */
namespace Lullhour.Ui;

/// <summary>Enlarges a backdrop made for one screen shape until it covers the actual one.</summary>
internal sealed class ScaleToResolution : Component
{
    public Vector2 m_DefaultSize = new(1024, 768);

    /// <summary>The edge that stays where it is.</summary>
    public AnchorPos m_Anchor;

    public ScaleType m_ScaleType;

    /// <summary>The interface camera unless given.</summary>
    public Camera? m_CameraToUse;

    public enum AnchorPos
    {
        NONE,
        LEFT,
        RIGHT,
        BOTTOM,
        TOP,
    }

    public enum ScaleType
    {
        ALL,
        WIDTH_ONLY,
        HEIGHT_ONLY,
    }

    public float ScaleRatio { get; private set; } = 1;

    protected override void OnCreate()
    {
        var ratios = m_DefaultSize / Screen.Size;
        // Larger over smaller keeps this at 1 or more and ignores mere size. A 2048 by 1536 screen
        // gives 0.5 and 0.5, so 1; 1920 by 1080 gives 0.533 and 0.711, so 1.333.
        ScaleRatio = MathF.Max(ratios.X, ratios.Y) / MathF.Min(ratios.X, ratios.Y);
        m_CameraToUse ??= CameraManager.Instance.GUICamera;

        var awayFromAnchor = m_Anchor switch
        {
            AnchorPos.LEFT => Vector3.UnitX,
            AnchorPos.RIGHT => -Vector3.UnitX,
            AnchorPos.BOTTOM => Vector3.UnitY,
            AnchorPos.TOP => -Vector3.UnitY,
            _ => Vector3.Zero,
        };
        // At an orthographic size of 5 and a ratio of 1.333, LEFT moves the object by about 1.667
        // along x.
        Transform.LocalPosition += awayFromAnchor * (m_CameraToUse?.OrthographicSize ?? 1) * (ScaleRatio - 1);
        Transform.LocalScale *= new Vector3(
            m_ScaleType == ScaleType.HEIGHT_ONLY ? 1 : ScaleRatio,
            m_ScaleType == ScaleType.WIDTH_ONLY ? 1 : ScaleRatio,
            1);
    }
}
