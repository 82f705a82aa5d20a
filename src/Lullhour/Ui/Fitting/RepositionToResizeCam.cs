using Pimsy.Hardware;

namespace Lullhour.Ui;

/// <summary>Keeps an object placed for one size of view in the matching place of the actual one.</summary>
internal class RepositionToResizeCam : Component
{
    /// <summary>The interface camera unless given.</summary>
    public Camera? m_Camera;

    public eAxis m_RepositionAxis;

    /// <summary>The size of view that the object was placed for.</summary>
    public Vector2 m_DefaultSize = new(1024, 768);

    /// <summary>Keeps the object's distance from the nearer edge, rather than its proportion of the view.</summary>
    public bool m_UseAbsolutePosition;

    public float m_TweakOffset;
    public bool m_RespectSafeArea;

    private Vector2 m_ViewSize;
    private Vector3? m_StartPosition;

    public event Action? PositionUpdated;

    public enum eAxis
    {
        X_AND_Y,
        X_ONLY,
        Y_ONLY,
    }

    /// <summary>The share of the view that was safe to use at the last refresh.</summary>
    protected Vector2 SafeAreaRatio { get; private set; } = Vector2.One;

    public void Reposition()
    {
        Transform.LocalPosition = GetNewPosition(m_ViewSize.X, m_ViewSize.Y);
        PositionUpdated?.Invoke();
    }

    public void ForceRefresh() => Refresh(forceReposition: true);

    protected virtual void Refresh() => Refresh(forceReposition: false);

    protected virtual void Refresh(bool forceReposition)
    {
        if (m_Camera is not { IsDestroyed: false })
            Setup();
        if (m_RespectSafeArea)
            SafeAreaRatio = ScreenSafeArea.NormalizedSymmetricSize;

        var size = MeasureView() * (m_RespectSafeArea ? SafeAreaRatio : Vector2.One);
        if ((forceReposition || size != m_ViewSize) && ShouldReposition())
        {
            m_ViewSize = size;
            Reposition();
        }
    }

    protected virtual void Setup()
    {
        if (m_Camera is not { IsDestroyed: false })
            m_Camera = CameraManager.Instance.GUICamera;
        m_ViewSize = MeasureView();
        m_StartPosition ??= Transform.LocalPosition;
    }

    protected virtual Vector3 GetNewPosition(float screenWidth, float screenHeight)
    {
        var start = m_StartPosition ?? Transform.LocalPosition;
        return start + new Vector3(
            m_RepositionAxis == eAxis.Y_ONLY ? 0 : Offset(start.X, screenWidth, m_DefaultSize.X),
            m_RepositionAxis == eAxis.X_ONLY ? 0 : Offset(start.Y, screenHeight, m_DefaultSize.Y),
            0);

        float Offset(float from, float actual, float designed) => m_UseAbsolutePosition
            ? (actual - designed) / (from < 0 ? -2 : 2)
            : (actual / designed - 1) * (from + m_TweakOffset);
    }

    protected virtual bool ShouldReposition() => true;

    protected override void OnCreate()
    {
        Setup();
        Reposition();
        CameraManager.OnOrthograpicCameraSizeChanged += Refresh;
    }

    protected override void OnFrame() => Refresh();

    protected override void OnDestroy() => CameraManager.OnOrthograpicCameraSizeChanged -= Refresh;

    private Vector2 MeasureView() => m_Camera?.WorldRect.Size ?? m_DefaultSize;
}
