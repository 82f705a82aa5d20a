namespace Lullhour.Routine;

/// <summary>Lets the keyboard move a row: Enter picks it up, the arrows carry it, and Enter puts it down.</summary>
internal sealed class ReorderHandle : Selectable, ICancelHandler
{
    public required DraggableButton m_Row;

    /// <summary>Is shown while the row is held, by the keyboard or by the pointer.</summary>
    public required Graphic m_HeldMark;

    private bool m_IsCarried;

    public override void OnSubmit() => m_IsCarried = !m_IsCarried;

    public override void OnDeselect()
    {
        base.OnDeselect();
        m_IsCarried = false;
    }

    public override void OnMove(Direction direction)
    {
        if (m_IsCarried && direction is Direction.Up or Direction.Down)
            m_Row.MoveBy(direction == Direction.Up ? -1 : 1);
        else
            base.OnMove(direction);
    }

    public bool OnCancel()
    {
        var wasCarried = m_IsCarried;
        m_IsCarried = false;
        return wasCarried;
    }

    protected override void OnLateFrame() => m_HeldMark.Enabled = m_IsCarried || m_Row.IsDragged;
}
