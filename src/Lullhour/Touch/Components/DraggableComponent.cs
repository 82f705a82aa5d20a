namespace Lullhour.Touch;

/// <summary>Carries its owner along with one finger, on the chosen axes.</summary>
internal sealed class DraggableComponent(Component owner, Camera? camera = null)
    : BaseTouchComponent(owner, swallowsTouches: true)
{
    private readonly Camera m_AssignedCamera = camera ?? Screen.MainCamera
        ?? throw new ArgumentException("Dragging needs a camera, and the stage has none.");

    private readonly ITouchable m_DraggableObj = Require<ITouchable>(owner, "draggable");
    private Vector3 m_Offset;
    private float m_DragDepth;

    public enum eDragAxis
    {
        X_AXIS,
        Y_AXIS,
        Z_AXIS,
        XY_AXIS,
        XZ_AXIS,
        YZ_AXIS,
        ALL_AXIS,
    }

    public eDragAxis Axis { get; set; } = eDragAxis.ALL_AXIS;

    private Vector3 AxisMask => Axis switch
    {
        eDragAxis.X_AXIS => Vector3.UnitX,
        eDragAxis.Y_AXIS => Vector3.UnitY,
        eDragAxis.Z_AXIS => Vector3.UnitZ,
        eDragAxis.XY_AXIS => new(1, 1, 0),
        eDragAxis.XZ_AXIS => new(1, 0, 1),
        eDragAxis.YZ_AXIS => new(0, 1, 1),
        _ => Vector3.One,
    };

    public override bool FingerBegin(TouchEvent touch)
    {
        if (IsHoldingFinger || !m_DraggableObj.OnTouchBegan(touch))
            return false;

        var position = Owner.Transform.Position;
        m_DragDepth = m_AssignedCamera.WorldToScreen(position).Z;
        m_Offset = position - DraggedPartOf(touch);
        return true;
    }

    public override void FingerMove(TouchEvent touch)
    {
        Owner.Transform.Position = m_Offset + DraggedPartOf(touch);
        m_DraggableObj.OnTouchMoved(touch);
    }

    public override void FingerEnd(TouchEvent touch) => m_DraggableObj.OnTouchEnded(touch);

    public override void FingerCancel(TouchEvent touch) => m_DraggableObj.OnTouchEnded(touch);

    private Vector3 DraggedPartOf(TouchEvent touch) => touch.WorldPoint(m_AssignedCamera, m_DragDepth) * AxisMask;
}
