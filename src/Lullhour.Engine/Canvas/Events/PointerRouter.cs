namespace Lullhour.Engine.Canvas;

/// <summary>Turns the pointer's state into hover, press, click, drag and wheel events.</summary>
internal sealed class PointerRouter
{
    private PointerEvent m_Pointer;
    private SceneObject? m_Hovered;
    private SceneObject? m_Pressed;
    private SceneObject? m_DragSource;

    // The canvas that the last press that counted landed on, to which the rest of a double click belongs.
    private SceneObject? m_PressedCanvas;

    // The chain that was entered is kept, because a drag may move objects to other parents before they are left.
    private SceneObject[] m_Entered = [];

    public void Route(InputState input, int dragThreshold)
    {
        var position = input.PointerPosition;
        m_Pointer = m_Pointer with { Position = position, Delta = position - m_Pointer.Position, Wheel = input.Wheel };
        var under = Canvases.HitTest(position)?.Object;
        // Controls that a drag passes over do not light up.
        Hover(m_Pointer.Dragged ?? under);
        if (input.WasPointerPressed && Counts(under, input.PointerClicks))
            Press(under);
        else if (m_Pointer.Delta != Vector2.Zero)
            Move(dragThreshold);
        if (!input.IsPointerHeld)
            Release(under);
        if (input.Wheel != Vector2.Zero)
            Send<IWheelHandler>(under.Nearest<IWheelHandler>(), static (handler, e) => handler.OnWheel(e));
    }

    /// <summary>Ends whatever is going on, without a click or a drop.</summary>
    public void Abandon()
    {
        Hover(null);
        Release(null);
    }

    private void Hover(SceneObject? target)
    {
        if (target == m_Hovered)
            return;

        var before = m_Entered;
        (m_Hovered, m_Entered) = (target, [.. target.SelfAndAncestors()]);
        foreach (var node in before.Except(m_Entered))
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        foreach (var node in m_Entered.Except(before))
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
    }

    /// <summary>
    /// Whether a press counts. The rest of a double click belongs to the canvas that its first click pressed: on
    /// the popup that the first click opened, or on what its closing uncovered, it goes nowhere, since the user
    /// meant the first target twice. Quick presses on one canvas, as on the keys of a pad, all count.
    /// </summary>
    private bool Counts(SceneObject? under, int clicks)
    {
        var canvas = under.Nearest<CanvasRoot>();
        if (clicks > 1 && canvas != m_PressedCanvas)
            return false;

        m_PressedCanvas = canvas;
        return true;
    }

    private void Press(SceneObject? under)
    {
        Canvases.IsKeyboardInUse = false;
        m_Pointer = m_Pointer with { PressPosition = m_Pointer.Position };
        if (under.Nearest<ISelectHandler>() != Canvases.Selected)
            Canvases.Select(null);
        (m_DragSource, m_Pressed) = (under, under.Nearest<IPressHandler>());
        Canvases.LeaveOff(under.Nearest<Selectable>());
        Send<IPressHandler>(m_Pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Move(int dragThreshold)
    {
        if (m_DragSource is not null && Vector2.Distance(m_Pointer.Position, m_Pointer.PressPosition) >= dragThreshold)
            TryBeginDrag();
        Send<IDragHandler>(m_Pointer.Dragged, static (handler, e) => handler.OnDrag(e));
    }

    private void TryBeginDrag()
    {
        var taker = m_DragSource.SelfAndAncestors()
            .FirstOrDefault(node => node.Running<IDragHandler>()?.AcceptsDrag(m_Pointer) == true);
        if (taker is null)
            return;

        m_DragSource = null;
        m_Pointer = m_Pointer with { Dragged = taker };
        if (m_Pressed != taker)
            EndPress();
        Send<IDragHandler>(taker, static (handler, e) => handler.OnDragBegin(e));
    }

    private void Release(SceneObject? under)
    {
        m_DragSource = null;
        var pressed = EndPress();
        if (m_Pointer.Dragged is { } dragged)
        {
            Send<IDropHandler>(under.Nearest<IDropHandler>(), static (handler, e) => handler.OnDrop(e));
            Send<IDragHandler>(dragged, static (handler, e) => handler.OnDragEnd(e));
            m_Pointer = m_Pointer with { Dragged = null };
        }
        else if (pressed is not null && pressed == under.Nearest<IPressHandler>())
        {
            Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerClick(e));
        }
    }

    private SceneObject? EndPress()
    {
        var pressed = m_Pressed;
        m_Pressed = null;
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        return pressed;
    }

    private void Send<T>(SceneObject? node, Action<T, PointerEvent> message) where T : class
    {
        if (node is null)
            return;

        foreach (var handler in node.AllRunning<T>())
        {
            try
            {
                message(handler, m_Pointer);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
