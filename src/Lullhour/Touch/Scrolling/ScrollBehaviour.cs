using eNotifyState = Lullhour.Touch.BaseItemController.eNotifyState;

namespace Lullhour.Touch;

/// <summary>The standard motion of a scroll list: follows a finger, travels to an item, loops and snaps.</summary>
internal partial class ScrollBehaviour(ScrollItemController controller)
{
    // A snap picks the nearest item, so a step must not overshoot the target by half an item.
    private const int STEPS_PER_ITEM = 4;
    private const int MAX_STEPS_PER_FRAME = 256;

    /// <summary>The latest drag position, which scrolls carry on from.</summary>
    protected Vector3 m_PreviousPosition;

    /// <summary>The drag position of the sample before the latest.</summary>
    protected Vector3 m_ScrollStartPosition;

    protected double m_ScrollStartTime;

    private double m_PreviousTime;
    private bool m_IgnoreScrollOnIndex;

    public bool IsInitialized { get; private set; }

    public virtual bool IsScrollable { get; set; } = true;

    /// <summary>Whether the list is moving by itself.</summary>
    public bool IsScrolling { get; protected set; }

    public bool IsScrollLooping { get; private set; }

    /// <summary>Whether the containers have moved since the last reset.</summary>
    public bool IsScrollControllerMoved { get; private set; }

    public bool IsItemContainerTouched { get; protected set; }

    public bool IsItemContainerDragged { get; protected set; }

    /// <summary>Whether the latest drag sample lay near enough to the axis to move the list.</summary>
    public bool IsWinthinDragAngle { get; protected set; }

    /// <summary>Holds a scroll while the app is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>The data index being scrolled to.</summary>
    public int ScrollToIndex { get; private set; }

    /// <summary>The sign of the running scroll's change of coordinate.</summary>
    public int ScrollDirection { get; protected set; } = -1;

    public float ScrollVelocity { get; set; } = controller.ScrollVelocity;

    public float CurrentVelocity { get; protected set; } = controller.ScrollVelocity;

    public float SnapSpeed { get; set => field = MathF.Max(value, 0); } = controller.SnapSpeed;

    /// <summary>How far the running scroll moves in this frame.</summary>
    public virtual float Displacement => ScrollDirection * MathF.Abs(CurrentVelocity) * Time.Delta;

    protected ScrollItemController Controller { get; private set; } = controller;

    protected ScrollAxis Axis => Controller.Axis;

    /// <summary>Whether the running scroll ends at an item, which it therefore must not skip.</summary>
    protected virtual bool HasTarget => !IsScrollLooping;

    public virtual void Initialize(ScrollItemController owner)
    {
        if (IsInitialized)
            return;

        Controller = owner;
        IsInitialized = true;
        ResetScrollState();
        (TopIndex, BottomIndex) = (owner.GetTopIndex(), owner.GetBottomIndex());
    }

    /// <summary>Returns to rest, without a word to anyone.</summary>
    public virtual void ResetScrollState()
    {
        IsItemContainerTouched = IsItemContainerDragged = false;
        IsScrolling = IsScrollControllerMoved = IsScrollLooping = m_IgnoreScrollOnIndex = false;
    }

    public virtual void ResetScrollPreviousPosition(float x, float y) => m_PreviousPosition = new Vector3(x, y, 0);

    /// <summary>The step that the controller calls once a frame.</summary>
    public virtual void Update()
    {
        if (IsScrolling && !(IsHandlingPauseManager && !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused))
            Scroll();
    }

    /// <summary>Scrolls at a steady speed until an item reaches the centre point.</summary>
    /// <param name="scrollToClosest">Takes the shorter way round a loopable list.</param>
    /// <param name="ignoreCurrentIndex">Goes all the way round when the target is already selected.</param>
    public virtual void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (!IsScrollable || Controller.ItemContainers.Count == 0)
            return;

        var last = Controller.Items.Count - 1;
        ScrollToIndex =
            !Controller.IsLoopable ? int.Clamp(index, 0, last) : index < 0 ? last : index > last ? 0 : index;
        IsScrollLooping = false;
        m_IgnoreScrollOnIndex = ignoreCurrentIndex;
        StartScroll(velocity, ScrollDirection);
        CheckScrollDirection(scrollToClosest);
        if (IsScrolling)
            Controller.NotifyObservers(eNotifyState.SCROLL_STARTED);
    }

    public virtual void ScrollLoop(float velocity, bool upward)
    {
        IsScrollLooping = true;
        StartScroll(MathF.Abs(velocity), DirectionOf(upward));
    }

    public virtual void StopScroll() => OnScrollFinished();

    protected void StartScroll(float velocity, int direction)
    {
        (IsScrolling, CurrentVelocity, ScrollDirection) = (true, velocity, direction);
        RebaseOffsets();
    }

    /// <summary>Glides the selected item to the centre when the list is set to; answers whether it is.</summary>
    protected bool TryAnimateSnap(bool scrollToClosest)
    {
        if (SnapSpeed <= 0 || !Controller.SnapItems)
            return false;

        ScrollTo(SnapSpeed, Controller.GetSelectedComponentIndex(), scrollToClosest, ignoreCurrentIndex: false);
        return true;
    }

    protected virtual void Scroll()
    {
        var distance = MathF.Abs(Displacement);
        var steps = HasTarget ? CountSteps(distance) : 1;
        for (var i = 0; i < steps && IsScrolling; i++)
        {
            m_PreviousPosition += Axis.With(Vector3.Zero, ScrollDirection * distance / steps);
            Move(m_PreviousPosition, upwards: ScrollDirection == DirectionOf(upwards: true));
            CheckScrollEnd();
        }
    }

    protected virtual void CheckScrollDirection(bool scrollToClosest)
    {
        Controller.FindSelectedComponent();
        var (ahead, count) = (ScrollToIndex - Controller.GetSelectedComponentIndex(), Controller.Items.Count);
        if (ahead == 0)
        {
            var side = MathF.Sign(Controller.GetDistanceFromCenter(Controller.SelectedIndex));
            if (side == 0)
                IsScrolling = m_IgnoreScrollOnIndex;
            else
                ScrollDirection = -side;
        }
        else if (!Controller.IsLoopable || !scrollToClosest)
        {
            ScrollDirection = DirectionOf(upwards: Controller.IsLoopable || ahead > 0);
        }
        else if (ahead > 0)
        {
            ScrollDirection = DirectionOf(upwards: ahead <= count / 2);
        }
        else if (-2 * ahead != count)
        {
            // Exactly half the loop behind, either way is as near, and the last direction stands.
            ScrollDirection = DirectionOf(upwards: -ahead > count / 2);
        }
    }

    protected virtual void CheckScrollEnd()
    {
        if (!IsScrollLooping)
        {
            if (Controller.GetSelectedComponentIndex() != ScrollToIndex)
                m_IgnoreScrollOnIndex = false;
            else if (ScrollDirection * Controller.GetDistanceFromCenter(Controller.SelectedIndex) >= 0)
                IsScrolling = m_IgnoreScrollOnIndex;
        }

        Controller.FindSelectedComponent();
        if (!IsScrolling)
            OnScrollFinished();
    }

    protected virtual void OnScrollFinished()
    {
        if (Controller.SnapItems)
            SnapToSelectedComponent();
        ResetScrollState();
        Controller.NotifyObservers(eNotifyState.SCROLL_FINISHED);
    }

    protected virtual void SnapToSelectedComponent()
    {
        Controller.FindSelectedComponent();
        if (Controller.GetSelectedComponentIndex() < 0)
            return;

        RebaseOffsets();
        var distance = Controller.GetDistanceFromCenter(Controller.SelectedIndex);
        m_PreviousPosition -= Axis.With(Vector3.Zero, distance);
        Move(m_PreviousPosition, upwards: Axis.Upwards * distance < 0);
        OnSnapped();
    }

    protected virtual void OnSnapped() => Controller.NotifyObservers(eNotifyState.ITEM_SNAPPED);

    private int DirectionOf(bool upwards) => (int)(upwards ? Axis.Upwards : -Axis.Upwards);

    // A sideways sample advances the drag position without moving the list; this closes the gap.
    private void RebaseOffsets() => Controller.ResetScrollItemContainerOffset(m_PreviousPosition);

    private int CountSteps(float distance)
    {
        var shortest = float.MaxValue;
        foreach (var container in Controller.ItemContainers)
            shortest = MathF.Min(shortest, Axis.Of(container.Bounds.Size) + Controller.PaddingPerItem);
        return int.Clamp((int)MathF.Ceiling(distance * STEPS_PER_ITEM / shortest), 1, MAX_STEPS_PER_FRAME);
    }
}
