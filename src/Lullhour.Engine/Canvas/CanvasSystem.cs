namespace Lullhour.Engine.Canvas;

/// <summary>What all canvases share: the layout pass, the routing of input, and the one selected object.</summary>
public sealed class CanvasSystem
{
    private readonly PointerRouter m_Pointer = new();

    // Where the keyboard picks up when it comes back and finds nothing selected: the control that the pointer pressed
    // last, or one that a screen offered since. Controls may drop the selection once tapped, so it is kept apart.
    private SceneObject? m_LeftOff;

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

    /// <summary>
    /// Gives a control the keyboard, as a screen does with what it wants pressed next; while the pointer is in use,
    /// the control gets it only when the keyboard comes back.
    /// </summary>
    public void Offer(SceneObject control)
    {
        if (IsKeyboardInUse)
            Select(control);
        else
            m_LeftOff = control;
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
            // A keyboard user whose control went, as a player closed by Escape, comes back to where the pointer was.
            if (IsKeyboardInUse && Selected is null && m_LeftOff is not null)
                PickUp();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Remembers the control that the pointer pressed, as the place where the keyboard will pick up.</summary>
    internal void LeaveOff(SceneObject? control)
    {
        if (control is not null)
            m_LeftOff = control;
    }

    /// <summary>
    /// Selects the control where the pointer left off, once the keyboard can get at it, and forgets it; a control
    /// that has gone is forgotten too.
    /// </summary>
    internal Selectable? PickUp()
    {
        if (m_LeftOff is { IsDestroyed: true } or { IsActiveInHierarchy: false })
            m_LeftOff = null;
        if (m_LeftOff?.Running<Selectable>() is not { } control || !FocusSearch.CanReach(control))
            return null;

        m_LeftOff = null;
        control.Select();
        return control;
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
