namespace Lullhour.Touch;

/// <summary>A scroll list: recycles its containers along one axis, moved by a <see cref="ScrollBehaviour"/>.</summary>
internal partial class ScrollItemController : BaseItemController
{
    /// <summary>A finger moving at this angle to the axis, or more, does not scroll the list.</summary>
    public float m_MaxScrollableAngleInDegrees = 30;

    private ScrollBehaviour? m_ScrollBehaviour;

    public enum eScrollBehaviour
    {
        STANDARD,
        MOMENTUM,
        ONESLIDE,
        CUSTOM,
    }

    public eScrollBehaviour ScrollBehaviourType { get; set; }

    /// <summary>The list's motion; assigning one makes the type custom.</summary>
    public ScrollBehaviour? ScrollBehaviour
    {
        get => m_ScrollBehaviour;
        set
        {
            m_ScrollBehaviour = value;
            ScrollBehaviourType = eScrollBehaviour.CUSTOM;
            if (IsInitialized)
                InitBehaviour();
        }
    }

    /// <summary>After the last item comes the first.</summary>
    public bool IsLoopable { get; set; }

    /// <summary>A finished scroll puts the selected item on the centre point.</summary>
    public bool SnapItems { get; set; }

    /// <summary>Kept for the list's users; the list itself does not read it.</summary>
    public bool ForceAlignToCenter { get; set; }

    /// <summary>One-slide: the first and last items come to rest on the centre point.</summary>
    public bool AreLimitItemsCentered { get; set; }

    /// <summary>The speed of scrolls that code asks for, in units a second.</summary>
    public float ScrollVelocity
    {
        get;
        set
        {
            field = MathF.Abs(value);
            m_ScrollBehaviour?.ScrollVelocity = field;
        }
    } = 1136;

    /// <summary>The speed of the snap after a drag; 0 snaps at once.</summary>
    public float SnapSpeed
    {
        get;
        set
        {
            field = MathF.Max(value, 0);
            m_ScrollBehaviour?.SnapSpeed = field;
        }
    }

    /// <summary>Momentum: how quickly a coasting list slows, in units a second squared.</summary>
    public float Decceleration
    {
        get;
        set
        {
            field = MathF.Abs(value);
            Momentum?.Decceleration = field;
        }
    } = 5000;

    /// <summary>Momentum: a touch that stops a coasting list is not passed on.</summary>
    public bool IgnoreTapOnScrollingMomentum
    {
        get;
        set
        {
            field = value;
            Momentum?.IgnoreTapOnScrollingMomentum = value;
        }
    }

    /// <summary>One-slide: the release speed that counts as a flick.</summary>
    public float VelocityThreshold
    {
        get;
        set
        {
            field = MathF.Abs(value);
            OneSlide?.VelocityThreshold = field;
        }
    } = 1136;

    /// <summary>One-slide: the share of the item's space that a slow drag must cover.</summary>
    public float ScrollThreshold
    {
        get;
        set
        {
            field = float.Clamp(
                value, OneSlideScrollBehaviour.MIN_SCROLL_THRESHOLD, OneSlideScrollBehaviour.MAX_SCROLL_THRESHOLD);
            OneSlide?.ScrollThreshold = field;
        }
    } = 0.25f;

    /// <summary>The tangent of the largest angle that still scrolls.</summary>
    public float MaxScrollableAngleRatio { get; private set; }

    public bool IsScrolling => m_ScrollBehaviour?.IsScrolling ?? false;

    /// <summary>Whether the items are too long for the band.</summary>
    public bool IsScrollable => m_ScrollBehaviour?.IsScrollable ?? false;

    public override bool IsScrollingMomentum => Momentum?.IsScrollingMomentum ?? false;

    public override bool IsItemControllerMoved => m_ScrollBehaviour?.IsScrollControllerMoved ?? false;

    public override bool IsItemContainerDragged => m_ScrollBehaviour?.IsItemContainerDragged ?? false;

    private MomentumScrollBehaviour? Momentum => m_ScrollBehaviour as MomentumScrollBehaviour;

    private OneSlideScrollBehaviour? OneSlide => m_ScrollBehaviour as OneSlideScrollBehaviour;

    public override void Initialize(bool force = false)
    {
        if (IsInitialized && !force)
            return;

        base.Initialize(force);
        InitBehaviour();
        MaxScrollableAngleRatio = MathF.Tan(float.DegreesToRadians(m_MaxScrollableAngleInDegrees));
    }

    /// <summary>Rebuilds the list from its first item, taking in any change to the data.</summary>
    public virtual void ResetScrollController()
    {
        Initialize();
        if (ScrollData is null)
            return;

        ClearScrollController();
        AdjustNbItemContainer();
        InitContainers(0);
    }

    /// <summary>Rebuilds the list with an item as its start item.</summary>
    public override void SnapToItem(int index)
    {
        Initialize();
        if (index < 0 || index >= Items.Count)
            return;

        ClearScrollController();
        InitContainers(index, isSnapping: true);
    }

    public override void SnapToItem(string name)
    {
        if (ScrollData?.GetIndex(name) is int index and >= 0)
            SnapToItem(index);
        else
            Log.Warning($"SnapToItem: Invalid index to snap to, requested name was: {name}");
    }

    /// <inheritdoc cref="ScrollBehaviour.ScrollTo"/>
    public virtual void ScrollTo(
        float velocity, int index, bool scrollToClosest = true, bool ignoreCurrentIndex = false)
    {
        if (CanScrollToIndex(index))
            m_ScrollBehaviour?.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    /// <summary>Scrolls to the item with an id.</summary>
    public virtual void ScrollTo(
        float velocity, string name, bool scrollToClosest = true, bool ignoreCurrentIndex = false)
    {
        if (ScrollData?.GetIndex(name) is int index and >= 0)
            ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
        else
            Log.Warning("Invalid index to scroll to");
    }

    public virtual void ScrollToNext() => ScrollBy(1);

    public virtual void ScrollToPrevious() => ScrollBy(-1);

    public virtual void ScrollToNearest() => ScrollBy(0);

    public virtual bool CanScrollToIndex(int index) =>
        ScrollData is not null && ItemContainers.Count > 1 && (IsLoopable || (index >= 0 && index < Items.Count));

    /// <summary>Keeps a loopable list turning until it is stopped; a velocity of 0 means the list's own.</summary>
    public virtual void ScrollLoop(float velocity, bool upward)
    {
        if (IsLoopable)
            m_ScrollBehaviour?.ScrollLoop(velocity == 0 ? ScrollVelocity : MathF.Abs(velocity), upward);
    }

    public virtual void StopScroll() => m_ScrollBehaviour?.StopScroll();

    /// <summary>Spins a momentum list through its whole length.</summary>
    public override void Scroll360Momentum() => Momentum?.Scroll360();

    public override bool OnTouchStart(ScrollTouchController receiver) =>
        m_ScrollBehaviour?.OnScrollTouchStart(receiver) ?? false;

    public override void OnTouchMoved(ScrollTouchController receiver) =>
        m_ScrollBehaviour?.OnScrollTouchMoved(receiver);

    public override void OnTouchEnd(ScrollTouchController receiver)
    {
        if (receiver.TouchSubState == ScrollTouchController.TouchSubStates.TouchScroll)
            m_ScrollBehaviour?.OnScrollTouchEnd(receiver);
        else
            NotifyObservers(receiver);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (subject is ItemContainer container)
            HandleItemContainerTouchEvents(container, args);
    }

    protected override void OnItemContainerTouchStart(ItemContainer container) =>
        m_ScrollBehaviour?.OnItemContainerTouchStart(container);

    protected override void OnItemContainerTouchMoved(ItemContainer container) =>
        m_ScrollBehaviour?.OnItemContainerTouchMoved(container);

    protected override void OnItemContainerTouchEnd(ItemContainer container) =>
        m_ScrollBehaviour?.OnItemContainerTouchEnd(container);

    protected virtual void InitBehaviour()
    {
        m_ScrollBehaviour = ScrollBehaviourType switch
        {
            eScrollBehaviour.STANDARD => new ScrollBehaviour(this),
            eScrollBehaviour.MOMENTUM => new MomentumScrollBehaviour(this),
            eScrollBehaviour.ONESLIDE => new OneSlideScrollBehaviour(this),
            _ => m_ScrollBehaviour,
        };
        if (ScrollBehaviourType == eScrollBehaviour.CUSTOM)
            m_ScrollBehaviour?.Initialize(this);
    }

    protected override void OnFrame() => m_ScrollBehaviour?.Update();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_ScrollBehaviour = null;
    }

    private void ScrollBy(int items)
    {
        if (GetSelectedComponentIndex() is var selected and >= 0)
            ScrollTo(ScrollVelocity, selected + items);
    }
}
