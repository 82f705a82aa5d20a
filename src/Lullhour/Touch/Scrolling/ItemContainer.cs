using Lullhour.Audio;
using Lullhour.Ui;
using ButtonState = Lullhour.Touch.ButtonComponent.ButtonState;

namespace Lullhour.Touch;

/// <summary>One slot of a scroll list: shows an item, and tells a tap on it from a drag of the list.</summary>
internal class ItemContainer : SubjectObserver, ITouchable
{
    public AudioClip? m_SFXTouchBegin;
    public AudioClip? m_SFXTouchEnded;
    public AudioClip? m_SFXTap;
    public bool m_IsVertical;
    public string? m_ItemId;
    public Camera? m_AssignedCamera;

    /// <summary>
    /// The container's position relative to the finger when it landed, for containers that follow it.
    /// </summary>
    protected Vector3 m_OffSet;

    protected Vector3 m_ScreenPoint;
    protected Vector3 m_LastTouchedPosition;

    private TouchableComponent? m_TouchableComponent;
    private Vector2 m_TouchBeginPosition;

    public enum TouchStates
    {
        TouchStart,
        TouchMove,
        TouchEnd,
        TouchFail,
    }

    public enum TouchSubStates
    {
        TouchFail,
        TouchTap,

        /// <summary>For derived containers that can be dragged out of the list.</summary>
        TouchDrag,
    }

    public TouchStates TouchState { get; protected set; } = TouchStates.TouchEnd;

    public TouchSubStates TouchSubState { get; protected set; }

    /// <summary>The finger's latest world point.</summary>
    public Vector3 CurrentTouchedPosition { get; private set; }

    /// <summary>The displayed object of the bound item.</summary>
    public SceneObject? Item { get; set; }

    /// <summary>The share of the screen a finger must travel to count as a move; with 0 it never does.</summary>
    public float MoveThreshold { get; set; }

    /// <summary>While set, the container accepts no touch step.</summary>
    public bool IsAnimating { get; set; }

    public bool HandleMultipleTouch { private get; set; } = true;

    public TouchHandler.Priority TouchPriority
    {
        private get;
        set
        {
            field = value;
            m_TouchableComponent?.getTouchHandler().priority = value;
        }
    } = TouchHandler.Priority.Interface6;

    /// <summary>
    /// Lets fingers through to the buttons inside the item, and holds those back while the list moves.
    /// </summary>
    public bool DetectButtons
    {
        get;
        set
        {
            field = value;
            m_TouchableComponent?.getTouchHandler().m_swallowsTouches = !value;
        }
    }

    /// <summary>The list this container belongs to, which observes it.</summary>
    public BaseItemController? ScrollController
    {
        get;
        set
        {
            if (field is not null)
                UnregisterObserver(field);
            field = value;
            if (value is not null)
                RegisterObserver(value);
        }
    }

    /// <summary>The bound item; the container observes exactly the buttons that it displays.</summary>
    public ScrollDataItem? ScrollDataItem
    {
        get;
        set
        {
            if (value != field)
            {
                if (value is not null)
                    OnScrollDataItemChanged(value);
                OnItemChanged(field, value);
                field = value;
            }

            ObserveButtonsOf(value?.m_ToBeDisplayed);
        }
    }

    /// <summary>The room the container takes, in world space.</summary>
    public Bounds Bounds => Object.Get<Collider>()?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    private bool CanTouchStart => TouchState != TouchStates.TouchMove && CanTouchMove;

    private bool CanTouchMove =>
        !IsAnimating && ScrollController is not { IsItemControllerMoved: true, AllowInputOnControllerMove: false };

    private bool CanTouchEnd => !IsAnimating && ScrollController is not { IsItemControllerMoved: true };

    public bool IsTapping() => TouchState == TouchStates.TouchStart && TouchSubState == TouchSubStates.TouchFail;

    /// <summary>Sends the displayed object home to its data item.</summary>
    public void AssignItemAsScrollDataItemChild()
    {
        if (ScrollDataItem is not null)
            Item?.SetParent(ScrollDataItem.Object);
    }

    public void RegisterTouchComponent() =>
        m_TouchableComponent ??= TouchableComponent.Register(this, TouchPriority, !DetectButtons, HandleMultipleTouch);

    public void UnregisterTouchComponent()
    {
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }

    public virtual bool OnTouchBegan(TouchEvent touch)
    {
        if (!CanTouchStart || TouchState == TouchStates.TouchStart || m_AssignedCamera is not { } camera)
            return false;

        TouchState = TouchStates.TouchStart;
        CurrentTouchedPosition = m_LastTouchedPosition = touch.WorldPoint(camera);
        m_ScreenPoint = camera.WorldToScreen(Transform.Position);
        m_OffSet = Transform.Position - touch.WorldPoint(camera, m_ScreenPoint.Z);
        m_TouchBeginPosition = touch.position;
        NotifyObservers(null);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent touch)
    {
        var travelled = MoveThreshold > 0
            ? Vector2.Sum(Vector2.Abs(m_TouchBeginPosition - touch.position) / Screen.Size) / 2
            : 0;
        if (!CanTouchMove || travelled <= MoveThreshold)
            return;

        TouchState = TouchStates.TouchMove;
        Follow(touch);
    }

    public virtual void OnTouchEnded(TouchEvent touch)
    {
        Follow(touch);
        var isCanceled = touch.phase == TouchPhase.Canceled;
        if (CanTouchEnd && !isCanceled)
            CheckEndTapAction(touch);

        TouchState = TouchStates.TouchEnd;
        if (isCanceled)
            TouchSubState = TouchSubStates.TouchFail;
        NotifyObservers(null);
        ResetTouchStates();
    }

    /// <summary>Passes on what the item's buttons do, or cancels them when the list is moving.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        if (!DetectButtons || subject is not UIButton { State: not ButtonState.ButtonIdle } button ||
            args is not ButtonState)
            return;

        var isAllowed = button.State switch
        {
            ButtonState.ButtonDown => CanTouchStart,
            ButtonState.ButtonUp => CanTouchMove,
            ButtonState.ButtonFire => CanTouchEnd,
            _ => true,
        };
        if (isAllowed)
            NotifyObservers(button);
        else
            button.CancelButton();
    }

    /// <summary>Makes the ending touch a tap when its finger, and no other, is over the container.</summary>
    protected virtual void CheckEndTapAction(TouchEvent touch)
    {
        if (TouchManager.IsInstanceNull || !IsTapping() ||
            m_TouchableComponent?.GetFingersOverOwner() is not [var fingerId] || fingerId != touch.fingerId)
            return;

        PlayTapSFX();
        TouchSubState = TouchSubStates.TouchTap;
    }

    protected virtual void PlayTapSFX() => AudioManager.Instance?.PlaySFX(m_SFXTap);

    protected virtual void ResetTouchStates() =>
        (TouchState, TouchSubState) = (TouchStates.TouchFail, TouchSubStates.TouchFail);

    protected virtual void OnItemChanged(ScrollDataItem? oldItem, ScrollDataItem? newItem) { }

    protected virtual void OnScrollDataItemChanged(ScrollDataItem dataItem) { }

    protected override void OnStart()
    {
        base.OnStart();
        m_AssignedCamera ??= CameraManager.Instance.GUICamera;
        RegisterTouchComponent();
    }

    protected override void OnDestroy()
    {
        ObserveButtonsOf(null);
        ScrollController = null;
        UnregisterTouchComponent();
        base.OnDestroy();
    }

    private void Follow(TouchEvent touch)
    {
        if (m_AssignedCamera is not null)
            CurrentTouchedPosition = touch.WorldPoint(m_AssignedCamera);
    }

    private void ObserveButtonsOf(SceneObject? displayed)
    {
        foreach (var subject in m_SubjectsList)
            subject?.UnregisterObserver(this);
        m_SubjectsList.Clear();
        if (displayed is null)
            return;

        m_SubjectsList.AddRange(displayed.GetAllInChildren<UIButton>(includeInactive: true));
        RegisterSubjectsList();
    }
}
