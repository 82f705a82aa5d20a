/*
 * Creates, resizes and destroys the containers that show the list's items. CreateItemContainers
 * rebuilds the pool from nothing, and AdjustNbItemContainer later fits it to the data. Growth and
 * shrinking both happen at the tail, so the remaining containers keep their indexes.
 */
namespace Lullhour.Touch;

internal partial class BaseItemController
{
    private SceneObject? m_ItemContainersParent;

    /// <summary>The pool, in creation order; a container's place here is its container index.</summary>
    public List<ItemContainer> ItemContainers { get; set; } = [];

    public SceneObject ItemContainersParent
    {
        get
        {
            if (m_ItemContainersParent is null)
                Object.WithChildren(m_ItemContainersParent = new SceneObject("ItemContainer"));
            return m_ItemContainersParent;
        }
        set => m_ItemContainersParent = value;
    }

    /// <summary>The name of the layer that the containers are on.</summary>
    public string LayerMask
    {
        get;
        set
        {
            // The initial value goes straight to the field without running this setter;
            // IncreaseContainerSize applies it to new containers.
            field = value;
            SetLayerMask();
        }
    } = "GUI";

    /// <summary>Fits the pool to the data; when it already fits, gives it the size asked for, if any.</summary>
    public virtual void AdjustNbItemContainer(int count = -1)
    {
        if (ScrollData is null)
            return;

        // With 25 items and a size of 10, a pool of 4 grows to 10. With 4 items, a pool of 10
        // shrinks to 4, and count is not looked at in either case.
        var wanted = int.Min(Items.Count, m_NbItemContainer);
        if (Items.Count < ItemContainers.Count)
        {
            ReduceContainerSize(Items.Count);
        }
        else if (ItemContainers.Count < wanted)
        {
            IncreaseContainerSize(wanted);
        }
        else if (count >= 0)
        {
            AdjustContainerSize(int.Min(count, Items.Count));
            // Kept without the limit of the data, so a longer list later can grow the pool to the
            // full size asked for.
            m_NbItemContainer = count;
        }
    }

    public virtual void EnableItemContainers(bool enable) =>
        ItemContainers.ForEach(container => container.Object.SetActive(enable));

    protected virtual void CreateItemContainers()
    {
        // Displayed objects must have gone home already, as Initialize ensures by calling
        // ClearScrollController first; nothing is unbound here.
        ItemContainers.ForEach(container => container.Object.Destroy());
        ItemContainers.Clear();
        m_NbItemContainer = int.Max(m_NbItemContainer, 0);
        IncreaseContainerSize(m_NbItemContainer);
    }

    protected virtual void CreateItemContainer(string name)
    {
        var slot = new SceneObject(name).With(new BoxCollider());
        // The values are set before the component is attached, because its OnStart reads them when
        // it registers for touches.
        ItemContainers.Add(slot.Add(new ItemContainer
        {
            m_IsVertical = IsVertical,
            ScrollController = this,
            TouchPriority = TouchPriority,
            HandleMultipleTouch = m_HandleMultipleTouch,
            MoveThreshold = m_MoveThreshold,
        }));
        slot.SetParent(ItemContainersParent);
    }

    protected virtual void AdjustContainerSize(int count)
    {
        if (count < ItemContainers.Count)
            ReduceContainerSize(count);
        else if (count > ItemContainers.Count)
            IncreaseContainerSize(count);
    }

    protected virtual void ReduceContainerSize(int count)
    {
        // Runs backwards so that removing a container doesn't shift those still to be visited.
        for (var i = ItemContainers.Count - 1; i >= count; i--)
        {
            // Sends the displayed object home first, or it would still sit under the container
            // being destroyed.
            RemoveScrollDataItem(ItemContainers[i]);
            ItemContainers[i].Object.Destroy();
            ItemContainers.RemoveAt(i);
        }
    }

    protected virtual void IncreaseContainerSize(int count)
    {
        while (ItemContainers.Count < count)
            CreateItemContainer($"ItemContainer{ItemContainers.Count}");
        SetLayerMask();
    }

    protected virtual void SetLayerMask()
    {
        // A negative result leaves the containers on their present layer.
        if (Layers.Named(LayerMask) is var layer and >= 0)
            ItemContainers.ForEach(container => container.Object.Layer = layer);
    }
}
