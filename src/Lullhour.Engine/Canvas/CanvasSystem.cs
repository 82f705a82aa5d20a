namespace Lullhour.Engine.Canvas;

/// <summary>What all canvases share: the layout pass, the routing of input, and the one selected object.</summary>
public sealed class CanvasSystem
{
    private readonly PointerRouter m_Pointer = new();

    public Layout Layout { get; } = new();

    /// <summary>The object that the keyboard speaks to.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Whether the user last navigated by key rather than by pointer; only then is the focus shown.</summary>
    public bool IsKeyboardInUse
    {
        get;
        internal set
        {
            if (field == value)
                return;

            field = value;
            Selected?.Running<Selectable>()?.ShowState();
            Screen.Invalidate();
        }
    }

    internal List<EventSystem> EventSystems { get; } = [];

    internal CanvasPainter Painter { get; } = new();

    internal RasterBudget Rasters { get; } = new();

    /// <summary>The topmost graphic, on any canvas, that stops the pointer at a screen point.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        var hit = HitTest(point, camera: null);
        var cameras = Screen.Cameras;
        for (var i = cameras.Count - 1; i >= 0 && hit is null; i--)
            hit = HitTest(point, cameras[i]);
        return hit;
    }

    /// <summary>Moves the selection, or with none clears it.</summary>
    public void Select(SceneObject? target)
    {
        var previous = Selected;
        if (target == previous)
            return;

        Selected = target;
        previous.Send<ISelectHandler>(static handler => handler.OnDeselect());
        // Letting go of the old selection may itself have chosen another.
        if (Selected == target)
            target.Send<ISelectHandler>(static handler => handler.OnSelect());
        if (!IsKeyboardInUse)
            return;

        Screen.Invalidate();
        if (Selected is { Transform: RectTransform rect, Parent: var parent })
            parent.Nearest<ScrollView>()?.Running<ScrollView>()?.Reveal(rect);
    }

    internal void RouteInput(InputState input)
    {
        if (EventSystem.Current is not { } system)
        {
            m_Pointer.Abandon();
            return;
        }

        try
        {
            m_Pointer.Route(input, system.DragThreshold);
            KeyboardRouter.Route(input);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static Graphic? HitTest(Vector2 point, Camera? camera)
    {
        var renderers = Screen.Renderers;
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            if (renderers[i] is CanvasRoot canvas && (camera is null ? canvas.IsOverlay : canvas.IsSeenBy(camera))
                && canvas.HitTest(point) is { } hit)
                return hit;
        }

        return null;
    }
}
