namespace Lullhour.Touch;

internal partial class ScrollItemController
{
    public int PreviousDataItemIndex { get; private set; }

    public int CurrentDataItemIndex { get; private set; }

    /// <summary>Selects the container nearest the centre point, and announces a change.</summary>
    public override void FindSelectedComponent()
    {
        if (ItemContainers.Count == 0)
            return;

        var previous = int.Max(SelectedIndex, 0);
        var nearest = previous;
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            if (MathF.Abs(GetDistanceFromCenter(i)) < MathF.Abs(GetDistanceFromCenter(nearest)))
                nearest = i;
        }

        if (nearest == SelectedIndex)
            return;

        SelectedIndex = nearest;
        (PreviousDataItemIndex, CurrentDataItemIndex) = (FindDataIndex(previous), FindDataIndex(nearest));
        if (nearest == previous)
            return;

        NotifyObservers(eNotifyState.ITEM_SELECTED);
        if (m_SFXSelectionItems.Count > 0)
            PlayRandomSelectionSFX();
    }

    /// <summary>A container's coordinate along the axis, counted from the centre point.</summary>
    public float GetDistanceFromCenter(int index) => Axis.Of(ItemContainers[index].Transform) - Axis.Of(CenterPoint);

    public override ScrollDataItem? GetSelectedComponent() => Items.ElementAtOrDefault(GetSelectedComponentIndex());

    /// <summary>The selected item's data index; -1 when the list has no containers.</summary>
    public virtual int GetSelectedComponentIndex()
    {
        EnsureSelection();
        return SelectedIndex < 0 ? -1 : ScrollItemReferenceIndex[SelectedIndex];
    }

    /// <summary>The length against which the one-slide behaviour measures a slow drag.</summary>
    public virtual float GetSelectedItemSpace()
    {
        var container = ItemContainers[SelectedIndex];
        return 2 * Axis.Of(container.Bounds.Size + container.Transform.Position - container.Bounds.Center) +
            PaddingPerItem;
    }

    public virtual int GetPreviousIndex(int index) => (index == 0 ? ItemContainers.Count : index) - 1;

    public virtual int GetNextIndex(int index) => index + 1 < ItemContainers.Count ? index + 1 : 0;

    public virtual int GetPreviousDataIndex(int index) => (index == 0 ? Items.Count : index) - 1;

    public virtual int GetNextDataIndex(int index) => index + 1 < Items.Count ? index + 1 : 0;

    /// <summary>The container nearest the beginning of the list.</summary>
    public virtual int GetTopIndex() => GetOutermostIndex(Axis.Upwards);

    /// <summary>The container nearest the end of the list.</summary>
    public virtual int GetBottomIndex() => GetOutermostIndex(-Axis.Upwards);

    /// <summary>The first container that shows a data index; 0 when none does.</summary>
    public virtual int GetItemContainerIndex(int dataIndex) =>
        int.Max(Array.IndexOf(ScrollItemReferenceIndex, dataIndex), 0);

    /// <summary>The containers above, or left of, a world position.</summary>
    public List<ItemContainer> GetItemContainersBefore(Vector3 position) =>
        ItemContainers.FindAll(container => Lead(container, position) > 0);

    /// <summary>The containers below, or right of, a world position.</summary>
    public List<ItemContainer> GetItemContainersAfter(Vector3 position) =>
        ItemContainers.FindAll(container => Lead(container, position) < 0);

    public ItemContainer? GetItemContainerBefore(Vector3 position, string? excludedId) =>
        Nearest(GetItemContainersBefore(position), position, excludedId);

    public ItemContainer? GetItemContainerAfter(Vector3 position, string? excludedId) =>
        Nearest(GetItemContainersAfter(position), position, excludedId);

    private float Lead(ItemContainer container, Vector3 position) =>
        Axis.Upwards * Axis.Of(container.Transform.Position - position);

    private ItemContainer? Nearest(List<ItemContainer> containers, Vector3 position, string? excludedId) => containers
        .Where(container => container.m_ItemId != excludedId)
        .MinBy(container => MathF.Abs(Lead(container, position)));

    private int GetOutermostIndex(float side) => ItemContainers.Count == 0
        ? 0
        : ItemContainers.Index().MaxBy(entry => side * Axis.Of(entry.Item.Transform)).Index;

    // The data is searched only when it has been reordered since the binding, so a long list scrolls like a short one.
    private int FindDataIndex(int index)
    {
        var (dataIndex, itemId) = (ScrollItemReferenceIndex[index], ItemContainers[index].m_ItemId);
        return Items.ElementAtOrDefault(dataIndex)?.ItemId == itemId ? dataIndex : ScrollData?.GetIndex(itemId) ?? -1;
    }
}
