namespace Lullhour.Engine.Canvas;

/// <summary>What all canvases share: the layout pass, the routing of input, and the one selected object.</summary>
public sealed class CanvasSystem
{
    private readonly PointerRouter m_Pointer = new();

    // How many pressed controls are remembered: enough to step back out of a panel or two.
    private const int LeftOffDepth = 8;

    // Where the keyboard picks up when it comes back and finds nothing selected: the controls last pressed, by key or
    // by pointer, or offered by a screen, the latest last. Controls may drop the selection once pressed, so they are
    // kept apart; and more than one is kept, since the close button of a panel is pressed after the control that
    // opened it, and goes with the panel.
    private readonly List<SceneObject> m_LeftOff = [];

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
            LeaveOff(control);
    }

    /// <summary>
    /// Gives a keyboard user who has nothing selected a control, as a screen does that comes up under the keyboard:
    /// the one where the keyboard left off, or else the first on the screen.
    /// </summary>
    public void Resume()
    {
        if (IsKeyboardInUse && Selected is not { IsActiveInHierarchy: true } && PickUp() is null)
            FocusSearch.Next(null, backward: false)?.Select();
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
            if (IsKeyboardInUse && Selected is null && m_LeftOff.Count > 0)
                PickUp();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Remembers a control pressed by key or by pointer, as a place where the keyboard will pick up.</summary>
    internal void LeaveOff(SceneObject? control)
    {
        if (control is null)
            return;

        m_LeftOff.Remove(control);
        if (m_LeftOff.Count == LeftOffDepth)
            m_LeftOff.RemoveAt(0);
        m_LeftOff.Add(control);
    }

    /// <summary>
    /// Selects the control last pressed that the keyboard can get at, and forgets it with those pressed after it;
    /// controls that have gone are forgotten too, while those merely out of sight are kept for when they come back.
    /// </summary>
    internal Selectable? PickUp()
    {
        m_LeftOff.RemoveAll(static control => control.IsDestroyed);
        var at = m_LeftOff.FindLastIndex(
            static node => node.Running<Selectable>() is { } control && FocusSearch.CanReach(control));
        if (at < 0)
            return null;

        var found = m_LeftOff[at].Running<Selectable>()!;
        m_LeftOff.RemoveRange(at, m_LeftOff.Count - at);
        found.Select();
        return found;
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
