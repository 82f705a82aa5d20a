using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>
/// A throw-away marker that a <see cref="GizmoView"/> shows; by default it removes itself after a second.
/// </summary>
internal class Gizmo : Component
{
    private readonly Timer m_HideTimer = new() { IsHandlingPauseManager = true };
    private readonly Timer m_AutoDestroyTimer = new() { IsHandlingPauseManager = true };
    private bool m_IsHidden;

    /// <summary>The cameras for which no marker is drawn.</summary>
    public static List<Camera> IgnoredCameras { get; } = [];

    public bool IsAutoDestroy { get; set; } = true;

    public float AutoDestroyDelay { get; set; } = 1;

    public Color Color { get; set => Change(ref field, value); }

    public void Hide(float hiddenTime = 0.5f)
    {
        Change(ref m_IsHidden, true);
        m_HideTimer.Start(hiddenTime);
    }

    public void DestroyGizmo() => Object.Destroy();

    /// <summary>Draws the marker, in world points, unless it is hidden.</summary>
    public virtual void OnDrawGizmos(SKCanvas canvas)
    {
        if (m_IsHidden)
            return;

        using var paint = new SKPaint { Color = Color.ToSkia(), IsAntialias = true, StrokeWidth = 2 };
        Draw(canvas, paint);
    }

    protected override void OnStart()
    {
        m_HideTimer.m_OnDone = () => Change(ref m_IsHidden, false);
        m_AutoDestroyTimer.m_OnDone = DestroyGizmo;
        if (IsAutoDestroy)
            m_AutoDestroyTimer.Start(AutoDestroyDelay);
        Screen.Invalidate();
    }

    protected override void OnFrame()
    {
        if (IsAutoDestroy)
            m_AutoDestroyTimer.Update();
        m_HideTimer.Update();
    }

    protected virtual void Draw(SKCanvas canvas, SKPaint paint) { }
}
