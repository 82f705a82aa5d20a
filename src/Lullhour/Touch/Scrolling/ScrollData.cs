namespace Lullhour.Touch;

/// <summary>The content of a scroll list: its items in order, one of which may be highlighted.</summary>
internal class ScrollData : Component
{
    /// <summary>Rebuilds the list from the items under this object at each initialisation.</summary>
    public bool m_AutoFeedComponentList = true;

    public bool m_SortComponentList = true;

    /// <summary>The items; an item's place here is its data index.</summary>
    public List<ScrollDataItem> ComponentList { get; init; } = [];

    public string? HighlightedItemId { get; private set; }

    public bool IsInitialized { get; private set; }

    private IEnumerable<ScrollDataItem> ShownItems =>
        ComponentList.Where(item => item.m_ToBeDisplayed is { IsActiveInHierarchy: true });

    /// <summary>The data index of the first item with an id, or -1.</summary>
    public virtual int GetIndex(string? itemId) => ComponentList.FindIndex(item => item.ItemId == itemId);

    public ScrollDataItem? GetScrollDataItemItemByItemId(string? itemId) =>
        ComponentList.ElementAtOrDefault(GetIndex(itemId));

    /// <summary>Adds or moves an item to just before another, or to the end when that one is unknown.</summary>
    public virtual void InsertBefore(ScrollDataItem? toInsert, ScrollDataItem? nextItem) =>
        Insert(toInsert, nextItem, index => index < 0 ? ComponentList.Count : index);

    /// <summary>Adds or moves an item to just after another, or to the start when that one is unknown.</summary>
    public virtual void InsertAfter(ScrollDataItem? toInsert, ScrollDataItem? prevItem) =>
        Insert(toInsert, prevItem, index => index + 1);

    /// <summary>Gathers the items and hides them until a container shows them.</summary>
    public virtual void Initialization(bool forceInitialized = false)
    {
        if (IsInitialized && !forceInitialized)
            return;

        if (m_AutoFeedComponentList)
            FeedComponentList();
        foreach (var item in ComponentList)
            SetComponentVisible(item, false);
        IsInitialized = true;
    }

    public virtual void FeedComponentList()
    {
        RefreshComponentList();
        if (m_SortComponentList)
            ComponentList.Sort((first, second) => first.CompareTo(second));
    }

    public virtual void RefreshComponentList()
    {
        ComponentList.Clear();
        ComponentList.AddRange(Object.GetAllInChildren<ScrollDataItem>(includeInactive: true));
    }

    /// <summary>Moves the highlight; an item that is not shown catches up when it is.</summary>
    public virtual void HighlightItem(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId) || itemId == HighlightedItemId)
            return;

        HighlightedItemId = itemId;
        foreach (var item in ShownItems)
            ApplyHighlight(item);
    }

    public virtual void UnHighlightItem()
    {
        foreach (var item in ShownItems.Where(IsHighlighted))
            UnhighlightData(item);
        HighlightedItemId = null;
    }

    public virtual void SetComponentVisible(ScrollDataItem? dataItem, bool visible)
    {
        if (dataItem?.m_ToBeDisplayed is null)
            return;

        dataItem.m_ToBeDisplayed.SetActive(visible);
        ApplyHighlight(dataItem);
    }

    protected virtual void HighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(true);

    protected virtual void UnhighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(false);

    protected override void OnCreate() => Initialization();

    protected override void OnDestroy() => ComponentList.Clear();

    private bool IsHighlighted(ScrollDataItem item) =>
        HighlightedItemId is not null && item.ItemId == HighlightedItemId;

    private void ApplyHighlight(ScrollDataItem item)
    {
        if (IsHighlighted(item))
            HighlightData(item);
        else
            UnhighlightData(item);
    }

    private void Insert(ScrollDataItem? item, ScrollDataItem? neighbour, Func<int, int> placeFromNeighbourIndex)
    {
        if (item is null)
            return;

        ComponentList.Remove(item);
        ComponentList.Insert(placeFromNeighbourIndex(neighbour is null ? -1 : GetIndex(neighbour.ItemId)), item);
    }
}
