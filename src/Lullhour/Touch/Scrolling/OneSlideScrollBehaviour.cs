namespace Lullhour.Touch;

/// <summary>Pages a list: a swipe moves it on by one item, or lets it fall back.</summary>
internal class OneSlideScrollBehaviour(ScrollItemController controller) : ScrollBehaviour(controller)
{
    public const float MIN_SCROLL_THRESHOLD = 0.01f;
    public const float MAX_SCROLL_THRESHOLD = 0.5f;

    private (int Container, int Item) m_StartSelection;
    private Vector3 m_StartDragPosition;

    /// <summary>The first and last items come to rest on the centre point.</summary>
    public bool AreLimitItemsCentered { get; set; } = controller.AreLimitItemsCentered;

    /// <summary>The release speed that counts as a flick.</summary>
    public float VelocityThreshold { get; set; } = controller.VelocityThreshold;

    /// <summary>The share of the item's space that a slow drag must cover.</summary>
    public float ScrollThreshold
    {
        get;
        set => field = value <= 0 ? MIN_SCROLL_THRESHOLD : MathF.Min(value, MAX_SCROLL_THRESHOLD);
    } = controller.ScrollThreshold;

    private (int Container, int Item) Selection => (Controller.SelectedIndex, Controller.GetSelectedComponentIndex());

    public override bool OnScrollTouchStart(ScrollTouchController receiver)
    {
        Controller.FindSelectedComponent();
        (m_StartSelection, m_StartDragPosition) = (Selection, receiver.DragPositionOffSet);
        return base.OnScrollTouchStart(receiver);
    }

    public override void OnScrollTouchEnd(ScrollTouchController receiver)
    {
        Controller.FindSelectedComponent();
        if (ChooseContainer(receiver) is { } target)
        {
            ScrollTo(
                ScrollVelocity, Controller.ScrollItemReferenceIndex[target],
                scrollToClosest: true, ignoreCurrentIndex: false);
        }

        Controller.NotifyObservers(receiver);
    }

    public override void StopScroll()
    {
        if (!TryAnimateSnap(scrollToClosest: true))
            base.StopScroll();
    }

    protected override float GetDistanceFromLimit(int index, bool upwards) =>
        AreLimitItemsCentered ? Controller.GetDistanceFromCenter(index) : base.GetDistanceFromLimit(index, upwards);

    /// <summary>
    /// The container that a release leads to; none for a flick past the end, which leaves the list be.
    /// </summary>
    private int? ChooseContainer(ScrollTouchController receiver)
    {
        if (Selection != m_StartSelection)
            return Controller.SelectedIndex;

        var velocity = GetReleaseVelocity(receiver);
        if (MathF.Abs(velocity) >= VelocityThreshold)
            return GetNeighbour(velocity);

        var travelled = Axis.Of(receiver.DragPositionOffSet - m_StartDragPosition);
        var isFarEnough = MathF.Abs(travelled) > Axis.Of(receiver.m_DragDeltaTolerance) &&
            MathF.Abs(travelled) >= Controller.GetSelectedItemSpace() * ScrollThreshold;
        return (isFarEnough ? GetNeighbour(travelled) : null) ?? Controller.SelectedIndex;
    }

    /// <summary>The container that a movement brings towards the centre, when there is an item on that side.</summary>
    private int? GetNeighbour(float movement) => (Axis.Upwards * movement, Selection) switch
    {
        ( > 0, var (container, item)) when Controller.IsLoopable || item < Controller.Items.Count - 1 =>
            Controller.GetNextIndex(container),
        ( < 0, var (container, item)) when Controller.IsLoopable || item > 0 => Controller.GetPreviousIndex(container),
        _ => null,
    };
}
