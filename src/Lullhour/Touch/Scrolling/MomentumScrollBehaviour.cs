/*
 * Lets a released drag or a full spin run on by itself, losing speed until it stops.
 * OnScrollTouchEnd or Scroll360 sets IsScrollingMomentum and a starting speed; the inherited
 * Scroll then moves the containers each frame and calls CheckScrollEnd, which hands over to
 * Deccelerate while that flag is set. Once the flag is cleared, the base class's rules for targets
 * and finishing apply again.
 */
namespace Lullhour.Touch;

/// <summary>Lets a list coast after a release and slow down steadily.</summary>
internal class MomentumScrollBehaviour(ScrollItemController controller) : ScrollBehaviour(controller)
{
    private float m_RemainingDistanceToAutoScroll;
    private bool m_IsScrolling360;

    /// <summary>Whether the list is coasting.</summary>
    public bool IsScrollingMomentum { get; private set; }

    /// <summary>In units a second squared.</summary>
    public float Decceleration { get; set; } = controller.Decceleration;

    /// <summary>A touch that stops a coasting list is not passed on.</summary>
    public bool IgnoreTapOnScrollingMomentum { get; set; } = controller.IgnoreTapOnScrollingMomentum;

    /// <summary>
    /// Without a target, Scroll takes a single step a frame, so Deccelerate charges the frame's
    /// Time.Delta once and not once a step.
    /// </summary>
    protected override bool HasTarget => base.HasTarget && !IsScrollingMomentum;

    /// <summary>The speed from which the list stops after exactly the distance that remains.</summary>
    private float SpinVelocity => MathF.Sqrt(2 * m_RemainingDistanceToAutoScroll * Decceleration);

    /// <summary>Spins the list through about its whole length.</summary>
    public virtual void Scroll360()
    {
        if (!IsScrollable)
            return;

        // Has to be set before SpinVelocity is read: a distance of 50 and a deceleration of 100
        // give a speed of sqrt(2 * 50 * 100) = 100.
        m_RemainingDistanceToAutoScroll = Controller.CalculateScrollerDistance();
        m_IsScrolling360 = true;
        ScrollAtMomemtumVelocity(SpinVelocity);
    }

    /// <summary>Sets the list coasting at a signed velocity along its axis.</summary>
    public void ScrollAtMomemtumVelocity(float velocity)
    {
        IsScrollingMomentum = true;
        StartScroll(MathF.Abs(velocity), velocity > 0 ? 1 : -1);
    }

    public override void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        IsScrollingMomentum &= !IsScrollable;
        base.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    public override void ResetScrollState()
    {
        base.ResetScrollState();
        // Move also comes here when the list hits an end; the CheckScrollEnd that follows then
        // takes the base branch and reports the finish.
        IsScrollingMomentum = m_IsScrolling360 = false;
        m_RemainingDistanceToAutoScroll = 0;
    }

    public override void OnScrollTouchEnd(ScrollTouchController receiver)
    {
        var wasScroll = receiver.TouchSubState == ScrollTouchController.TouchSubStates.TouchScroll;
        if (wasScroll && IsWinthinDragAngle)
            StartScrollMomentum(receiver);
        else if (!TryAnimateSnap(scrollToClosest: false) && wasScroll)
            OnScrollFinished();

        IsWinthinDragAngle = false;
        Controller.NotifyObservers(receiver);
    }

    public override void OnItemContainerTouchEnd(ItemContainer container)
    {
        IsItemContainerTouched = IsItemContainerDragged = false;
        if (IsScrollingMomentum)
        {
            // A coast that has already moved the containers carries on, and observers do not hear
            // of this touch.
            if (IsScrollControllerMoved)
                return;

            ResetScrollState();
            if (IgnoreTapOnScrollingMomentum)
                return;
        }

        Controller.NotifyObservers(container);
    }

    protected virtual void StartScrollMomentum(ScrollTouchController receiver)
    {
        if (GetReleaseVelocity(receiver) is var velocity and not 0)
            ScrollAtMomemtumVelocity(velocity);
    }

    protected override void CheckScrollEnd()
    {
        if (IsScrollingMomentum)
            Deccelerate();
        else
            base.CheckScrollEnd();
    }

    protected virtual void Deccelerate()
    {
        Controller.FindSelectedComponent();
        // Takes off the distance just travelled, so it needs the speed from before the next line
        // lowers it. The floor of 0 keeps the root in SpinVelocity real.
        m_RemainingDistanceToAutoScroll = MathF.Max(0, m_RemainingDistanceToAutoScroll - CurrentVelocity * Time.Delta);
        CurrentVelocity = (m_IsScrolling360 ? SpinVelocity : CurrentVelocity) - Decceleration * Time.Delta;
        if (CurrentVelocity > 0)
            return;

        CurrentVelocity = 0;
        // Cleared before the snap, because ScrollTo sets IsScrolling again for the glide to the
        // item.
        IsScrollingMomentum = IsScrolling = m_IsScrolling360 = false;
        if (!TryAnimateSnap(scrollToClosest: false))
            OnScrollFinished();
    }
}
