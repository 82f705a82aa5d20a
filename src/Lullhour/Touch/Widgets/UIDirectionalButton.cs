/*
 * Splits the collider on its object into a left and a right half and turns a finger's position
 * into presses of two other buttons. OnStart registers it for touches; began and moved touches
 * both go through UpdateDirection, which acts only when the direction changes, and the end of the
 * touch releases whatever is held. The buttons are pressed and cancelled from here, never fired.
 */
using Lullhour.Ui;

namespace Lullhour.Touch;

/// <summary>One touch area that holds down a left or a right button, and tells its observers which.</summary>
internal class UIDirectionalButton : BaseTouchable, ITouchable
{
    public required UIButton m_ButtonLeft;
    public required UIButton m_ButtonRight;
    public TouchHandler.Priority m_TouchPriority;
    public bool m_SwallowsTouches = true;
    public bool m_UseMultiTouches = true;

    private TouchableComponent? m_TouchableComponent;

    public enum eDirection
    {
        NONE,
        LEFT,
        RIGHT,
    }

    public eDirection Direction { get; private set; }

    public virtual bool OnTouchBegan(TouchEvent touch)
    {
        UpdateDirection(touch);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent touch) => UpdateDirection(touch);

    public virtual void OnTouchEnded(TouchEvent touch)
    {
        if (Direction != eDirection.NONE)
            (Direction == eDirection.LEFT ? m_ButtonLeft : m_ButtonRight).OnButtonCancel();
        // Sent even when the finger had already left the area, so observers can be told NONE twice
        // in a row.
        NotifyObservers(Direction = eDirection.NONE);
    }

    protected override void OnStart() =>
        m_TouchableComponent = TouchableComponent.Register(this, m_TouchPriority, m_SwallowsTouches, m_UseMultiTouches);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.Dispose();
    }

    private static void Hold(UIButton button, bool isDown)
    {
        if (isDown)
            button.OnButtonDown();
        else
            button.OnButtonCancel();
    }

    private void UpdateDirection(TouchEvent touch)
    {
        if (CameraManager.Instance.GUICamera is not { } camera)
            return;

        var bounds = Object.Require<Collider>().Bounds;
        // Borrows the depth of the bounds, so that only X and Y decide whether the finger is
        // inside.
        var point = touch.WorldPoint(camera) with { Z = bounds.Center.Z };
        var direction = !bounds.Contains(point) ? eDirection.NONE
            : point.X < bounds.Center.X ? eDirection.LEFT
            : eDirection.RIGHT;
        Log.Info($"Dir: {direction}");
        if (direction == Direction)
            return;

        // The side that is not held gets OnButtonCancel even if it was not down: going from NONE
        // to LEFT also cancels the right button.
        Hold(m_ButtonLeft, direction == eDirection.LEFT);
        Hold(m_ButtonRight, direction == eDirection.RIGHT);
        NotifyObservers(Direction = direction);
    }
}
