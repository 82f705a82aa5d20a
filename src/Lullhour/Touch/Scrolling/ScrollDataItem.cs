namespace Lullhour.Touch;

/// <summary>One entry of a scroll list: what to show for it, how to measure it and how it sounds.</summary>
internal class ScrollDataItem : Component, IComparable
{
    /// <summary>What a container shows for this item.</summary>
    public SceneObject? m_ToBeDisplayed;

    /// <summary>Measured in place of the displayed object, when given.</summary>
    public Collider? m_ItemCollider;

    public AudioClip? m_SFXTouchBegin;
    public AudioClip? m_SFXTouchEnded;
    public AudioClip? m_SFXTap;
    public eAlignment m_Alignment;
    public float m_AlignmentPadding;

    /// <summary>Active while the item is highlighted.</summary>
    public SceneObject? m_HighlightItem;

    /// <summary>Which side of the item lies on the list's axis.</summary>
    public enum eAlignment
    {
        CENTER,
        LEFT_OR_BOTTOM,
        RIGHT_OR_TOP,
    }

    public virtual string ItemId { get; set; } = "";

    /// <summary>An item kept out of the tray is invisible and takes no room.</summary>
    public bool ShowInTray { get; set; } = true;

    public bool ItemIsHighlighted { get; private set; }

    public SceneObject? GetHighlightItem() => m_HighlightItem;

    /// <summary>Orders items by their objects' names.</summary>
    public virtual int CompareTo(object? other)
    {
        if (other is ScrollDataItem item)
            return string.Compare(Object.Name, item.Object.Name, StringComparison.CurrentCulture);

        if (other is not null)
            Log.Warning("CompareTo: Object is not an ScrollDataItem");
        return 0;
    }

    public virtual void HighlightItem(bool enable)
    {
        ItemIsHighlighted = enable;
        m_HighlightItem?.SetActive(enable);
    }
}
