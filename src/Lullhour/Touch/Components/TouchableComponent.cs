/*
 * Passes finger steps to the owner's ITouchable and remembers the latest one, so that an end after
 * a cancel, or a cancel after an end, is dropped. Each begin overwrites that memory, which lets
 * the next gesture's ending through.
 */
namespace Lullhour.Touch;

/// <summary>Reports a whole gesture to an <see cref="ITouchable"/>, never as both ended and cancelled.</summary>
internal sealed class TouchableComponent(Component owner, bool swallowsTouches)
    : BaseTouchComponent(owner, swallowsTouches)
{
    private readonly ITouchable m_DraggableObj = Require<ITouchable>(owner, "draggable");
    /// <summary>
    /// Starts as cancelled, so an end that arrives before any begin is not passed on.
    /// </summary>
    private TouchableComponentState m_TouchComponentState = TouchableComponentState.TouchCancel;

    private enum TouchableComponentState
    {
        TouchBegan,
        TouchMoved,
        TouchEnded,
        TouchCancel,
    }

    /// <summary>Makes a widget's component and registers it.</summary>
    public static TouchableComponent Register(
        Component owner, TouchHandler.Priority priority, bool swallowsTouches, bool multiTouch)
    {
        var component = new TouchableComponent(owner, swallowsTouches);
        // Set before registration, so the handler already has its multi-touch setting when it is
        // registered.
        component.m_TouchHandler.m_HandleMultipleTouch = multiTouch;
        component.RegisterTouchComponent(priority);
        return component;
    }

    public override bool FingerBegin(TouchEvent touch)
    {
        m_TouchComponentState = TouchableComponentState.TouchBegan;
        return m_DraggableObj.OnTouchBegan(touch);
    }

    public override void FingerMove(TouchEvent touch)
    {
        m_TouchComponentState = TouchableComponentState.TouchMoved;
        m_DraggableObj.OnTouchMoved(touch);
    }

    public override void FingerEnd(TouchEvent touch) =>
        End(touch, TouchableComponentState.TouchEnded, unless: TouchableComponentState.TouchCancel);

    public override void FingerCancel(TouchEvent touch) =>
        End(touch, TouchableComponentState.TouchCancel, unless: TouchableComponentState.TouchEnded);

    private void End(TouchEvent touch, TouchableComponentState state, TouchableComponentState unless)
    {
        // After a cancel the state is TouchCancel, so a following FingerEnd, whose unless is
        // TouchCancel, returns here.
        if (m_TouchComponentState == unless)
            return;

        // Stored before the widget is told, so the opposite ending is already blocked if the
        // widget's reaction triggers it.
        m_TouchComponentState = state;
        m_DraggableObj.OnTouchEnded(touch);
    }
}
