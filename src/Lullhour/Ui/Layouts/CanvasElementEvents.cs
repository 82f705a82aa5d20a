namespace PimsyStudios.PimsyUI;

/// <summary>Turns the canvas's layout passes over its rectangle into events.</summary>
internal sealed class CanvasElementEvents : Component, ILayoutObserver
{
    public event Action? Rebuilt;

    public event Action? LayoutCompleted;

    public event Action? GraphicUpdateCompleted;

    /// <summary>Lays the rectangle out at once, and has the next pass report on it.</summary>
    public void ForceRebuild()
    {
        Canvases.Layout.Rebuild(Object);
        Canvases.Layout.MarkDirty(Object);
    }

    public void OnLayoutCompleted()
    {
        Rebuilt?.Invoke();
        LayoutCompleted?.Invoke();
        GraphicUpdateCompleted?.Invoke();
    }

    protected override void OnEnable() => Canvases.Layout.MarkDirty(Object);
}
