using Lullhour.Ui;

namespace Lullhour.Touch;

/// <summary>Takes the finger that lands on a scroll list and turns its movement into a drag position.</summary>
/// <remarks>
/// Its collider covers the list and lies nearer the camera than the containers, which swallow fingers.
/// </remarks>
internal class ScrollTouchController : BaseTouchable, ITouchable
{
    public BaseItemController? m_ScrollItemController;

    /// <summary>A finger that leaves the list sideways stops scrolling it.</summary>
    public bool m_DraggingOutsideCancels = true;

    public Camera? m_AssignedCamera;
    public bool m_HandleMutipleTouch = true;
    public bool m_CancelPreviousTouches = true;

    /// <summary>
    /// How far a finger must be from its start to scroll: x for a horizontal list, y for a vertical one.
    /// </summary>
    public Vector2 m_DragDeltaTolerance = new(10, 10);

    /// <summary>Multiplies the finger's movement.</summary>
    public float m_TouchFactor = 1;

    private TouchableComponent? m_TouchComponent;
    private Vector3 m_OffSet;
    private Vector3 m_LastTouchedPosition;
    private float m_Depth;

    public enum TouchStates
    {
        TouchStart,
        TouchMove,
        TouchEnd,
        TouchFail,
    }

    public enum TouchSubStates
    {
        TouchFail,
        TouchScroll,
        TouchOutside,
    }

    public TouchStates TouchState { get; private set; }

    public TouchSubStates TouchSubState { get; private set; }

    /// <summary>Where the receiver would be, had the finger carried it.</summary>
    public Vector3 DragPositionOffSet { get; set; }

    public void CancelTouches() => m_TouchComponent?.getTouchHandler().CancelAllTouches();

    public bool OnTouchBegan(TouchEvent touch)
    {
        if (m_ScrollItemController is { IsItemContainerDragged: true } or { ItemContainers.Count: 0 } ||
            m_AssignedCamera is not { } camera)
            return false;

        (TouchState, TouchSubState) = (TouchStates.TouchStart, TouchSubStates.TouchFail);
        DragPositionOffSet = Transform.Position;
        m_LastTouchedPosition = touch.WorldPoint(camera);
        m_Depth = camera.WorldToScreen(Transform.Position).Z;
        m_OffSet = Transform.Position - touch.WorldPoint(camera, m_Depth);
        return m_ScrollItemController?.OnTouchStart(this) ?? false;
    }

    public virtual void OnTouchMoved(TouchEvent touch)
    {
        if (m_ScrollItemController is { IsItemContainerDragged: true })
        {
            TouchSubState = TouchSubStates.TouchFail;
            m_ScrollItemController.OnTouchMoved(this);
            return;
        }

        if (m_AssignedCamera is not { } camera)
            return;

        var movement = touch.WorldPoint(camera, m_Depth) - m_LastTouchedPosition;
        DragPositionOffSet =
            (m_LastTouchedPosition + movement * m_TouchFactor + m_OffSet) with { Z = Transform.Position.Z };
        if (m_ScrollItemController is not { Axis: var axis } controller || TouchSubState == TouchSubStates.TouchOutside)
            return;

        if (m_DraggingOutsideCancels && !IsTouchInsideCollider(touch))
            TouchSubState = TouchSubStates.TouchOutside;
        else if (axis.Of(movement) != 0 && movement.AsVector2().Length() > axis.Of(m_DragDeltaTolerance))
            (TouchState, TouchSubState) = (TouchStates.TouchMove, TouchSubStates.TouchScroll);
        else
            return;
        controller.OnTouchMoved(this);
    }

    public virtual void OnTouchEnded(TouchEvent touch)
    {
        TouchState = TouchStates.TouchEnd;
        m_ScrollItemController?.OnTouchEnd(this);
        (TouchState, TouchSubState) = (TouchStates.TouchFail, TouchSubStates.TouchFail);
    }

    protected virtual void RegisterTouchComponent()
    {
        var priority = m_ScrollItemController?.TouchPriority ?? TouchHandler.DEFAULT_PRIORITY;
        m_TouchComponent = TouchableComponent.Register(this, priority, swallowsTouches: false, m_HandleMutipleTouch);
        m_TouchComponent.getTouchHandler().m_CancelPreviousTouches = m_CancelPreviousTouches;
    }

    protected virtual void UnregisterTouchComponent()
    {
        m_TouchComponent?.Dispose();
        m_TouchComponent = null;
    }

    /// <summary>Whether the finger is between the list's two sides; along the axis it may go anywhere.</summary>
    protected virtual bool IsTouchInsideCollider(TouchEvent touch)
    {
        if (Object.Get<Collider>() is not { Bounds: var bounds } || m_AssignedCamera is not { } camera ||
            m_ScrollItemController is not { Axis.Across: var across })
            return false;

        var finger = across.Of(touch.position);
        return across.Of(camera.WorldToScreen(bounds.Min)) <= finger &&
            finger <= across.Of(camera.WorldToScreen(bounds.Max));
    }

    protected override void OnCreate()
    {
        if (m_ScrollItemController is not null)
            RegisterObserver(m_ScrollItemController);
    }

    protected override void OnStart()
    {
        m_AssignedCamera ??= CameraManager.Instance.GUICamera;
        RegisterTouchComponent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterTouchComponent();
    }
}
