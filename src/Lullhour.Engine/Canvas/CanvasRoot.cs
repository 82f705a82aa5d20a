using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// The top of a tree of graphics, as large as the screen. Canvases are drawn, and answer the pointer, in the order
/// of any renderer; within one, later children cover earlier ones.
/// </summary>
public sealed class CanvasRoot : Renderer
{
    public RenderMode Mode { get; set => SetAndFit(ref field, value); }

    /// <summary>The camera that shows the canvas; without one the canvas is an overlay in any mode.</summary>
    public Camera? Camera { get; set => SetAndFit(ref field, value); }

    /// <summary>The colour of the ring round the control that has the keyboard.</summary>
    public Color FocusColor { get; set => Change(ref field, value); } = Color.Rgb(0xFFF6E0);

    public override bool IsOverlay => Viewer is null;

    private Camera? Viewer => Mode == RenderMode.Overlay || Camera is { IsDestroyed: true } ? null : Camera;

    public override bool IsSeenBy(Camera camera) => camera == Viewer;

    public Vector2 ScreenToWorld(Vector2 point) => Viewer?.ScreenToWorld(point).AsVector2() ?? point;

    public Vector2 WorldToScreen(Vector2 point) => Viewer?.WorldToScreen(new Vector3(point, 0)).AsVector2() ?? point;

    /// <summary>The topmost graphic of this canvas that stops the pointer at a screen point.</summary>
    internal Graphic? HitTest(Vector2 point) =>
        (Viewer?.ScreenRect ?? new Rect(Vector2.Zero, Screen.Size)).Contains(point)
            ? HitTest(Object, ScreenToWorld(point))
            : null;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Fit();
    }

    protected internal override void OnLateFrame() => Fit();

    protected internal override bool HidesAll(SKCanvas canvas) => Canvases.Painter.HidesAll(canvas, this);

    protected internal override void Draw(SKCanvas canvas) => Canvases.Painter.Paint(canvas, this);

    private static Graphic? HitTest(SceneObject node, Vector2 point)
    {
        if (node.Running<CanvasGroup>() is { BlocksPointer: false }
            || (node.Running<RectMask>() is not null && !node.RectTransform.Contains(point)))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].BelongsToParentCanvas() && HitTest(node.Children[i], point) is { } hit)
                return hit;
        }

        return node.Running<Graphic>() is { BlocksPointer: true } graphic && node.RectTransform.Contains(point)
            ? graphic
            : null;
    }

    private void SetAndFit<T>(ref T stored, T value)
    {
        if (Change(ref stored, value) && IsActiveAndEnabled)
            Fit();
    }

    private void Fit()
    {
        var size = Viewer?.ScreenRect.Size ?? Screen.Size;
        RectTransform.Size = size;
        if (Mode == RenderMode.World && !IsOverlay)
            return;

        var view = Viewer?.WorldRect ?? new Rect(Vector2.Zero, size);
        var centre = Transform.Parent?.ToLocal(new Vector3(view.Center, 0)).AsVector2() ?? view.Center;
        Transform.LocalPosition = new Vector3(centre, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(view.Size / size, 1);
    }
}
