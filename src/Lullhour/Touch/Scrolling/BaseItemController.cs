using Lullhour.Audio;
using PimsyStudios.Telemetry;

namespace Lullhour.Touch;

/// <summary>Shows data items through a small pool of containers and passes on what fingers do to them.</summary>
internal partial class BaseItemController : SubjectObserver
{
    /// <summary>Shown when the component is created.</summary>
    public ScrollData? m_InitialScrollData;

    /// <summary>The size of the pool; it should cover the visible band with one or two to spare.</summary>
    public int m_NbItemContainer = 10;

    /// <summary>One of these plays, at random, when the selection changes.</summary>
    public List<AudioClip> m_SFXSelectionItems = [];

    public bool m_HandleMultipleTouch = true;
    public bool m_AllowInputOnControllerMove;
    public float m_MoveThreshold;

    /// <summary>Logs an event named after the item when a button inside it fires.</summary>
    public bool m_LogButtonEvents;

    private Transform? m_CenterPoint;

    /// <summary>What the list tells its observers about its own motion.</summary>
    public enum eNotifyState
    {
        ITEM_SELECTED,
        ITEM_SNAPPED,
        SCROLL_FINISHED,
        SCROLL_STARTED,
    }

    /// <summary>The top or left end of the visible band.</summary>
    public required Transform BeginClippingPoint { get; set; }

    /// <summary>The bottom or right end of the visible band.</summary>
    public required Transform EndClippingPoint { get; set; }

    /// <summary>The item nearest this point is the selected one; halfway along the band unless given.</summary>
    public Transform CenterPoint
    {
        get => m_CenterPoint ??= CreateCenterPoint();
        set => m_CenterPoint = value;
    }

    public bool IsVertical { get; set; }

    public ScrollAxis Axis => new(IsVertical);

    /// <summary>The selected container's index in the pool; -1 until it has been worked out.</summary>
    public int SelectedIndex { get; protected set; } = -1;

    /// <summary>
    /// Whether the start item is placed at the beginning of the band, rather than on the centre point.
    /// </summary>
    public bool FirstItemAtBegin { get; set; } = true;

    public bool DetectButtonsInItemContainer { get; set; }

    /// <summary>A positive coordinate replaces the measured size of every item on that axis.</summary>
    public Vector2 FixedColliderSize { get; set; }

    public virtual float FixedPadding { get; set; } = 50;

    public TouchHandler.Priority TouchPriority { get; init; } = TouchHandler.Priority.Interface6;

    public virtual bool IsScrollingMomentum => false;

    /// <summary>Whether the current gesture or scroll has moved the list.</summary>
    public virtual bool IsItemControllerMoved => false;

    public virtual bool AllowInputOnControllerMove => m_AllowInputOnControllerMove;

    public virtual bool IsItemContainerDragged => false;

    /// <summary>The data shown; assigning it rebuilds the list from its first item, and null is ignored.</summary>
    public virtual ScrollData? ScrollData
    {
        get;
        set
        {
            Initialize();
            if (value is null)
                return;

            ClearScrollController();
            field = value;
            value.Initialization(forceInitialized: true);
            AdjustNbItemContainer();
            InitContainers(0);
        }
    }

    /// <summary>The data's items, or none without data.</summary>
    public IReadOnlyList<ScrollDataItem> Items => ScrollData?.ComponentList ?? (IReadOnlyList<ScrollDataItem>)[];

    protected bool IsInitialized { get; private set; }

    public virtual void Initialize(bool force = false)
    {
        if (IsInitialized && !force)
            return;

        IsInitialized = true;
        ClearScrollController();
        CreateItemContainers();
        ScrollData?.Initialization(forceInitialized: true);
    }

    /// <summary>Binds and lays out the containers, starting from a data index.</summary>
    public virtual void InitContainers(int startItemIndex, bool isSnapping = false)
    {
        EnableItemContainers(true);
        if (Items.Count == 0)
            return;

        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AdjustItemContainerPosition();
        FindSelectedComponent();
    }

    public virtual ScrollDataItem? GetSelectedComponent()
    {
        EnsureSelection();
        return Items.ElementAtOrDefault(SelectedIndex);
    }

    public virtual void FindSelectedComponent() => SelectedIndex = 0;

    /// <summary>The data index of the first item with an id; 0 when there is none.</summary>
    public int GetItemIndexByItemId(string itemId) => int.Max(ScrollData?.GetIndex(itemId) ?? 0, 0);

    /// <summary>The data index of an item; 0 when it is not listed.</summary>
    public int GetItemIndexByScrollDataItem(ScrollDataItem item) =>
        int.Max(ScrollData?.ComponentList.IndexOf(item) ?? 0, 0);

    public virtual void Scroll360Momentum() { }

    public virtual void SnapToItem(int index) { }

    public virtual void SnapToItem(string name) { }

    /// <summary>A finger landed on the list; answers whether the list takes it.</summary>
    public virtual bool OnTouchStart(ScrollTouchController receiver) => false;

    public virtual void OnTouchMoved(ScrollTouchController receiver) { }

    public virtual void OnTouchEnd(ScrollTouchController receiver) { }

    protected virtual void AdjustItemContainerPosition() { }

    protected virtual void HandleItemContainerTouchEvents(ItemContainer container, object? args)
    {
        if (args is UIButton button)
        {
            if (m_LogButtonEvents && button.State == ButtonComponent.ButtonState.ButtonFire)
                PimsyTelemetry.LogEvent(container.m_ItemId ?? "");
            OnItemContainerButtonClick(button);
            return;
        }

        switch (container.TouchState)
        {
            case ItemContainer.TouchStates.TouchStart: OnItemContainerTouchStart(container); break;
            case ItemContainer.TouchStates.TouchMove: OnItemContainerTouchMoved(container); break;
            case ItemContainer.TouchStates.TouchEnd: OnItemContainerTouchEnd(container); break;
        }
    }

    protected virtual void OnItemContainerTouchStart(ItemContainer container) { }

    protected virtual void OnItemContainerTouchMoved(ItemContainer container) { }

    protected virtual void OnItemContainerTouchEnd(ItemContainer container) { }

    protected virtual void OnItemContainerButtonClick(UIButton button) => NotifyObservers(button);

    protected virtual void PlayRandomSelectionSFX() =>
        AudioManager.Instance?.PlaySFX(m_SFXSelectionItems[Chance.Range(0, m_SFXSelectionItems.Count)]);

    protected void EnsureSelection()
    {
        Initialize();
        if (SelectedIndex < 0)
            FindSelectedComponent();
    }

    protected override void OnCreate() => ScrollData = m_InitialScrollData;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemContainers.Clear();
    }

    private Transform CreateCenterPoint()
    {
        var point = new SceneObject("CenterPoint");
        point.SetParent(BeginClippingPoint.Object.Parent);
        point.Transform.Position = (BeginClippingPoint.Position + EndClippingPoint.Position) / 2;
        point.Transform.Rotation = Quaternion.Identity;
        return point.Transform;
    }
}
