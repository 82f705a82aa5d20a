/*
 * Moves displayed objects between their data items, where they live, and the containers that show
 * them. Container i is paired with item i. Bind does the whole exchange in a fixed order, since
 * its first steps read the old binding that its later step overwrites. Colliders are measured only
 * on request, from the best source that the item offers.
 */
namespace Lullhour.Touch;

internal partial class BaseItemController
{
    /// <summary>Sends every displayed object home, hidden, and unbinds every container.</summary>
    public virtual void ClearScrollController()
    {
        // The containers first: they may still be showing items that have since left the data.
        foreach (var container in ItemContainers)
        {
            RemoveScrollDataItem(container);
            // RemoveScrollDataItem returns early for a container without a displayed object, so
            // the binding is cleared here for that case too.
            UpdateItemContainerData(container, null);
        }

        foreach (var item in Items)
        {
            item.m_ToBeDisplayed?.SetActive(false);
            item.m_ToBeDisplayed?.SetParent(item.Object);
        }
    }

    /// <summary>Binds a container to the data item that it is meant to show.</summary>
    public virtual void UpdateContainerImage(int index)
    {
        // Containers past the end of the data are left as they are. Measuring is worth doing only
        // when FixedColliderSize sets at least one axis.
        if (index < Items.Count)
            Bind(ItemContainers[index], Items[index], measure: FixedColliderSize != Vector2.Zero);
    }

    protected virtual void UpdateAllContainerImages(int startIndex)
    {
        for (var i = 0; i < ItemContainers.Count; i++)
            UpdateContainerImage(i);
    }

    protected void Bind(ItemContainer container, ScrollDataItem item, bool measure)
    {
        // Must come first: it finds the old object's home through the ScrollDataItem that
        // UpdateItemContainerData replaces.
        container.AssignItemAsScrollDataItemChild();
        SwapItemContainerData(container, item);
        UpdateItemContainerData(container, item);
        if (measure)
            AdjustItemObjectsColliderSize(container, item);
    }

    protected virtual void SwapItemContainerData(ItemContainer container, ScrollDataItem item)
    {
        // Hiding comes before showing, so that rebinding the same item leaves it as ShowInTray
        // says.
        ScrollData?.SetComponentVisible(container.ScrollDataItem, false);
        if (item.m_ToBeDisplayed is not { } displayed)
            return;

        displayed.SetParent(container.Object);
        displayed.Transform.LocalPosition = Vector3.Zero;
        ScrollData?.SetComponentVisible(item, item.ShowInTray);
    }

    protected virtual void UpdateItemContainerData(ItemContainer container, ScrollDataItem? item)
    {
        // This setter also moves the container's button observation to the new item's buttons.
        // With a null item only the two references are cleared; the id, sounds and button
        // detection keep their last values.
        container.ScrollDataItem = item;
        container.Item = item?.m_ToBeDisplayed;
        if (item is null)
            return;

        container.m_ItemId = item.ItemId;
        container.DetectButtons = DetectButtonsInItemContainer;
        container.m_SFXTouchBegin = item.m_SFXTouchBegin;
        container.m_SFXTouchEnded = item.m_SFXTouchEnded;
        container.m_SFXTap = item.m_SFXTap;
    }

    /// <summary>Takes the displayed object out of a container, and hides it under its data item.</summary>
    protected virtual void RemoveScrollDataItem(ItemContainer container)
    {
        if (container is not { Item: { } displayed, ScrollDataItem: not null })
            return;

        container.AssignItemAsScrollDataItemChild();
        // Zeroed after the change of parent, so that the position is relative to the data item and
        // not to the container.
        displayed.Transform.LocalPosition = Vector3.Zero;
        displayed.SetActive(false);
        UpdateItemContainerData(container, null);
    }

    protected virtual void AdjustItemObjectsColliderSize(ItemContainer container, ScrollDataItem item)
    {
        // The container's present size and centre go in as fallbacks; without a BoxCollider
        // nothing is measured.
        if (container.Object.Get<BoxCollider>() is { } box)
            (box.Size, box.Center) = GetScrollDataItemColliderInfo(item, box.Size, box.Center);
    }

    /// <summary>Measures an item; what can't be measured keeps the value passed in.</summary>
    protected virtual (Vector3 Size, Vector3 Center) GetScrollDataItemColliderInfo(
        ScrollDataItem item, Vector3 size, Vector3 center)
    {
        if (item.m_ItemCollider is { } collider)
        {
            size = Fixed(collider.Bounds.Size, size.Z);
            center = collider is BoxCollider itemBox ? itemBox.Center : collider.Bounds.Center;
        }
        else if (item.m_ToBeDisplayed?.Get<BoxCollider>() is { } box)
        {
            // The box size is in local units, so the object's own scale is applied.
            size = Fixed(box.Size * box.Transform.LocalScale, size.Z);
            center = box.Center;
        }
        else if (item.m_ToBeDisplayed is { } displayed)
        {
            // Takes the largest extent per axis, not the combined area: renderers of 100 by 20 and
            // 40 by 60 give 100 by 60.
            var largest = displayed.GetAllInChildren<Renderer>()
                .Aggregate(Vector3.Zero, (soFar, renderer) => Vector3.Max(soFar, renderer.Bounds.Size));
            size = Fixed(largest, 0);
        }

        // An item not shown in the tray takes no width or height but keeps its depth: (120, 80,
        // 10) becomes (0, 0, 10).
        return (item.ShowInTray ? size : new Vector3(0, 0, size.Z), center);

        // Each axis is decided alone: a fixed size of (200, 0) and a measured (120, 80) give 200
        // by 80.
        Vector3 Fixed(Vector3 measured, float depth) => new(
            FixedColliderSize.X > 0 ? FixedColliderSize.X : measured.X,
            FixedColliderSize.Y > 0 ? FixedColliderSize.Y : measured.Y,
            depth);
    }
}
