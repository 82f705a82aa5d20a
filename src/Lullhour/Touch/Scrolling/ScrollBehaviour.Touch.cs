/*
 * Turns finger events into list movement and passes them on to the controller's observers. A touch
 * stops the list and sets the reference position, each sample moves the containers if it runs
 * close enough to the axis, and the release snaps or finishes. The last two samples are kept so
 * that GetReleaseVelocity can measure the finger's speed.
 */
namespace Lullhour.Touch;

internal partial class ScrollBehaviour
{
    /// <summary>Stops the list under a new finger; answers whether the list takes the finger.</summary>
    public virtual bool OnScrollTouchStart(ScrollTouchController receiver)
    {
        ResetScrollState();
        m_ScrollStartPosition = m_PreviousPosition = receiver.DragPositionOffSet;
        m_ScrollStartTime = m_PreviousTime = Time.Elapsed;
        // Relies on m_PreviousPosition being set above; with offsets from an older drag position,
        // the first move would make the list jump.
        RebaseOffsets();
        Controller.NotifyObservers(receiver);
        return IsScrollable;
    }

    public virtual void OnScrollTouchMoved(ScrollTouchController receiver)
    {
        var position = receiver.DragPositionOffSet;
        var (along, across) = (Axis.Of(position - m_PreviousPosition), Axis.Across.Of(position - m_PreviousPosition));
        // With a ratio of 0.5, a sample 10 along and 4 across moves the list, but 6 across does
        // not. A finger that has not moved gives 0 < 0, which is false.
        IsWinthinDragAngle = IsScrollable &&
            receiver.TouchSubState != ScrollTouchController.TouchSubStates.TouchFail &&
            MathF.Abs(across) < MathF.Abs(along) * Controller.MaxScrollableAngleRatio;
        if (IsWinthinDragAngle)
            Move(position, upwards: Axis.Upwards * along > 0);

        (m_ScrollStartPosition, m_ScrollStartTime) = (m_PreviousPosition, m_PreviousTime);
        (m_PreviousPosition, m_PreviousTime) = (position, Time.Elapsed);
        Controller.FindSelectedComponent();
        // Stays true after the first move, so later sideways samples are reported too; running
        // into an end resets it.
        if (IsScrollControllerMoved)
            Controller.NotifyObservers(receiver);
    }

    public virtual void OnScrollTouchEnd(ScrollTouchController receiver)
    {
        Controller.NotifyObservers(receiver);
        // A snap glide reports its own finish later, through CheckScrollEnd.
        if (!TryAnimateSnap(scrollToClosest: true))
            OnScrollFinished();
    }

    public virtual void OnItemContainerTouchStart(ItemContainer container)
    {
        IsItemContainerTouched = true;
        Controller.NotifyObservers(container);
    }

    public virtual void OnItemContainerTouchMoved(ItemContainer container)
    {
        // Latches, so a drag still counts as one if the substate changes before the release.
        IsItemContainerDragged |= container.TouchSubState == ItemContainer.TouchSubStates.TouchDrag;
        Controller.NotifyObservers(container);
    }

    public virtual void OnItemContainerTouchEnd(ItemContainer container)
    {
        IsItemContainerTouched = IsItemContainerDragged = false;
        Controller.NotifyObservers(container);
    }

    /// <summary>The finger's velocity along the axis over the last two samples and the release.</summary>
    protected float GetReleaseVelocity(ScrollTouchController receiver) =>
        (float)(Time.Elapsed - m_ScrollStartTime) is var seconds and > 0
            ? Axis.Of(receiver.DragPositionOffSet - m_ScrollStartPosition) / seconds
            : 0;
}
