namespace Lullhour.Touch;

internal partial class ScrollItemController
{
    private int[] m_ScrollItemReferenceIndex = [];
    private Vector3[] m_ScrollItemContainersOffset = [];

    /// <summary>For each container, the data index it shows.</summary>
    public int[] ScrollItemReferenceIndex => m_ScrollItemReferenceIndex;

    /// <summary>For each container, where it lies relative to the drag position.</summary>
    public Vector3[] ScrollItemContainersOffset => m_ScrollItemContainersOffset;

    /// <summary>The gap between neighbours, and between the end items and the clipping points.</summary>
    public float PaddingPerItem { get; private set; }

    /// <summary>Sizes the containers from their items and keeps them the fixed padding apart.</summary>
    public bool UseFixedSpacing { get; set; } = true;

    /// <summary>Spreads the items over the band when they all fit in it.</summary>
    public bool EvenlySpaceNonScrollable { get; set; } = true;

    private float BandLength => Vector3.Distance(BeginClippingPoint.Position, EndClippingPoint.Position);

    public override void InitContainers(int startItemIndex, bool isSnapping = false)
    {
        EnableItemContainers(true);
        if (Items.Count == 0 || ItemContainers.Count == 0)
            return;

        if (ItemContainers.Count > Items.Count)
            ReduceContainerSize(Items.Count);

        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AssignPadding();
        DetectIsScrollable();
        if (!IsScrollable && EvenlySpaceNonScrollable)
            PaddingPerItem = (BandLength - GetTotalColliderSpace()) / (ItemContainers.Count + 1);

        AdjustItemContainerPosition();
        m_ScrollBehaviour?.Initialize(this);
        m_ScrollBehaviour?.ResetBounds();
        CenterItemContainers(startItemIndex);
        ResetScrollItemContainerOffset();
        m_ScrollBehaviour?.ResetScrollPreviousPosition(0, 0);
        FindSelectedComponent();
    }

    public override void UpdateContainerImage(int index)
    {
        if (index < ItemContainers.Count && ScrollItemReferenceIndex[index] < Items.Count)
            Bind(ItemContainers[index], Items[ScrollItemReferenceIndex[index]], measure: UseFixedSpacing);
    }

    /// <summary>Puts one container in another's place in the pool.</summary>
    public virtual void UpdateItemContainersList(ItemContainer newContainer, ItemContainer oldContainer)
    {
        Initialize();
        if (ItemContainers.IndexOf(oldContainer) is var index and >= 0)
            ItemContainers[index] = newContainer;
    }

    /// <summary>The length of the whole list, shown or not.</summary>
    public virtual float CalculateScrollerDistance() => UseFixedSpacing
        ? Items.Sum(item => PaddingPerItem + LengthOf(item))
        : GetTotalColliderSpace() + PaddingPerItem * (GetVisibleCount() - 1);

    public int GetVisibleCount() => Items.Count(item => item.ShowInTray);

    /// <summary>How far across the axis a container's middle lies, by its item's alignment.</summary>
    public float GetScrollItemContainerAdjustment(ItemContainer container)
    {
        var reach = (container.ScrollDataItem?.m_AlignmentPadding ?? 0) + Axis.Across.Of(container.Bounds.Extents);
        return container.ScrollDataItem?.m_Alignment switch
        {
            ScrollDataItem.eAlignment.LEFT_OR_BOTTOM => reach,
            ScrollDataItem.eAlignment.RIGHT_OR_TOP => -reach,
            _ => 0,
        };
    }

    /// <summary>
    /// Aligns a container and sets it one padding away from a neighbour, on the side that a sign gives.
    /// </summary>
    public void PlaceBeside(ItemContainer container, Bounds neighbour, float side)
    {
        var (transform, bounds) = (container.Transform, container.Bounds);
        var pivot = transform.Position - bounds.Center;
        var distance = Axis.Of(neighbour.Extents) + PaddingPerItem + Axis.Of(bounds.Extents);
        Axis.Place(transform, Axis.Of(neighbour.Center) + side * distance + Axis.Of(pivot));
        transform.LocalPosition = Axis.Across.With(
            transform.LocalPosition, GetScrollItemContainerAdjustment(container) + Axis.Across.Of(pivot));
    }

    /// <summary>Notes where a container now lies, relative to a drag position.</summary>
    public void RebaseOffset(int index, Vector3 dragPosition) => ScrollItemContainersOffset[index] =
        Axis.With(ScrollItemContainersOffset[index], Axis.Of(ItemContainers[index].Transform.Position - dragPosition));

    /// <summary>Notes where every container now lies, relative to a drag position.</summary>
    public virtual void ResetScrollItemContainerOffset(Vector3 dragPosition = default)
    {
        for (var i = 0; i < ItemContainers.Count; i++)
            RebaseOffset(i, dragPosition);
    }

    protected override void UpdateAllContainerImages(int startIndex)
    {
        // Without a loop to borrow from, the last items fill the pool.
        if (!IsLoopable)
            startIndex = int.Min(startIndex, Items.Count - ItemContainers.Count);

        for (var i = 0; i < ItemContainers.Count; i++)
        {
            ScrollItemReferenceIndex[i] = (startIndex + i) % Items.Count;
            UpdateContainerImage(i);
        }
    }

    protected override void AdjustItemContainerPosition()
    {
        var previous = new Bounds(BeginClippingPoint.Position, Vector3.Zero);
        foreach (var (i, container) in ItemContainers.Index())
        {
            PlaceBeside(container, previous, -Axis.Upwards);
            ScrollItemContainersOffset[i] = container.Transform.Position;
            previous = container.Bounds;
        }
    }

    protected override void ReduceContainerSize(int count)
    {
        base.ReduceContainerSize(count);
        OnPoolResized();
    }

    protected override void IncreaseContainerSize(int count)
    {
        base.IncreaseContainerSize(count);
        OnPoolResized();
    }

    protected virtual void AssignPadding() => PaddingPerItem =
        UseFixedSpacing ? FixedPadding
        : GetVisibleCount() is var visible and > 0 ? (BandLength - GetTotalColliderSpace()) / visible
        : 0;

    protected virtual void DetectIsScrollable() =>
        m_ScrollBehaviour?.IsScrollable = CalculateScrollerDistance() > BandLength;

    protected virtual float GetTotalColliderSpace() => ItemContainers
        .Where(container => container.ScrollDataItem is { ShowInTray: true })
        .Sum(container => Axis.Of(container.Bounds.Size));

    /// <summary>Brings the start item to the beginning or the centre, as far as the list's ends allow.</summary>
    protected virtual void CenterItemContainers(int startingIndex)
    {
        if (m_ScrollBehaviour is not { } behaviour)
            return;

        var container = ItemContainers[GetItemContainerIndex(startingIndex)];
        if (!FirstItemAtBegin)
        {
            var distance = Axis.Of(CenterPoint) - Axis.Of(container.Transform);
            behaviour.Move(Axis.With(Vector3.Zero, distance), upwards: IsVertical ? distance >= 0 : distance < 0);
        }
        else if (Items.Count - startingIndex < ItemContainers.Count)
        {
            var inset = Axis.Upwards * (PaddingPerItem + Axis.Of(container.Bounds.Extents));
            behaviour.MoveUpwards(
                Axis.With(Vector3.Zero, Axis.Of(BeginClippingPoint) - inset - Axis.Of(container.Transform)));
        }

        behaviour.ResetScrollState();
    }

    private float LengthOf(ScrollDataItem item) =>
        Axis.Of(GetScrollDataItemColliderInfo(item, Vector3.Zero, Vector3.Zero).Size) *
        Axis.Of(item.m_ItemCollider?.Transform.WorldScale ?? Vector3.One);

    private void OnPoolResized()
    {
        Array.Resize(ref m_ScrollItemReferenceIndex, ItemContainers.Count);
        Array.Resize(ref m_ScrollItemContainersOffset, ItemContainers.Count);
        SelectedIndex = -1;
        m_ScrollBehaviour?.ResetScrollState();
        m_ScrollBehaviour?.ResetBounds();
    }
}
