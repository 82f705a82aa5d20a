/*
 * Turns a scroll list's untyped notifications into calls to handlers that a subclass overrides.
 * OnNotify sorts by the argument's type, and the Dispatch overloads then read the state that the
 * sender holds at that moment. Two fields carry memory between notifications: the pressed button,
 * so that a scroll can cancel it, and the last container sub-state, so that a tap is not also
 * reported as a cancelled touch.
 */
using ButtonState = Lullhour.Touch.ButtonComponent.ButtonState;
using ItemStates = Lullhour.Touch.ItemContainer.TouchStates;
using ItemSubStates = Lullhour.Touch.ItemContainer.TouchSubStates;
using ScrollStates = Lullhour.Touch.ScrollTouchController.TouchStates;

namespace Lullhour.Touch;

/// <summary>The base for a list's user: sorts the list's notifications into one named handler each.</summary>
internal abstract class ItemManager : SubjectObserver
{
    public ScrollData? m_ScrollData;

    private UIButton? m_DownButton;
    /// <summary>
    /// Reset when a list touch starts and overwritten by each container notification; read when the
    /// list touch ends without a scroll.
    /// </summary>
    private ItemSubStates m_LastItemContainerSubState;

    public override void OnNotify(ISubject subject, object? args)
    {
        // Only lists are heard, so a button or container observed directly would be ignored here.
        if (subject is not BaseItemController controller)
            return;

        switch (args)
        {
            case ScrollTouchController receiver: Dispatch(receiver); break;
            case ItemContainer container: Dispatch(container); break;
            case UIButton { State: ButtonState.ButtonDown } button: OnButtonDown(button); break;
            case UIButton { State: ButtonState.ButtonUp or ButtonState.ButtonCancel } button: OnButtonUp(button); break;
            case UIButton { State: ButtonState.ButtonFire } button: OnButtonFire(button); break;
            // Asking for the selection can initialize the list and work out the selected item
            // first. The result is null when the index lies outside the data.
            case BaseItemController.eNotifyState state: Dispatch(state, controller.GetSelectedComponent()); break;
        }
    }

    protected virtual void OnItemTouchBegin(ItemContainer container) { }

    protected virtual void OnItemTouchTap(ItemContainer container) { }

    protected virtual void OnItemTouchDrop(ItemContainer container) { }

    protected virtual void OnItemTouchDrag(ItemContainer container) { }

    protected virtual void OnItemTouchCancel(ItemContainer container) { }

    /// <summary>
    /// An override should call the base, or a later scroll will find no button to cancel.
    /// </summary>
    protected virtual void OnButtonDown(UIButton button) => m_DownButton = button;

    protected virtual void OnButtonUp(UIButton button) => m_DownButton = null;

    protected virtual void OnButtonFire(UIButton button) { }

    protected virtual void OnScrollTouchBegin(ScrollTouchController receiver) { }

    /// <summary>Lets go of the button under the finger, now that the finger is scrolling instead.</summary>
    protected virtual void OnScrollTouchMove(ScrollTouchController receiver)
    {
        m_DownButton?.CancelButton();
        // Forgotten after the first move, so that later moves of the same scroll don't cancel it
        // again.
        m_DownButton = null;
    }

    protected virtual void OnScrollTouchEnd(ScrollTouchController receiver) { }

    /// <summary>A touch on the list ended as neither a scroll nor a tap.</summary>
    protected virtual void OnScrollTouchCancel(ScrollTouchController receiver) { }

    protected virtual void OnScrollSelectItem(ScrollDataItem? item) { }

    protected virtual void OnItemSnap(ScrollDataItem? item) { }

    protected virtual void OnScrollStarted(ScrollDataItem? item) { }

    protected virtual void OnScrollFinished() { }

    private void Dispatch(ScrollTouchController receiver)
    {
        var isScroll = receiver.TouchSubState == ScrollTouchController.TouchSubStates.TouchScroll;
        switch (receiver.TouchState)
        {
            case ScrollStates.TouchStart:
                // Without this reset, a tap from an earlier touch would suppress the cancel of
                // this one.
                m_LastItemContainerSubState = ItemSubStates.TouchFail;
                OnScrollTouchBegin(receiver);
                break;
            case ScrollStates.TouchMove when isScroll:
                OnScrollTouchMove(receiver);
                break;
            case ScrollStates.TouchEnd when isScroll:
                OnScrollTouchEnd(receiver);
                break;
            // After a tap the field holds TouchTap, so this case fails and no cancel is reported.
            // That relies on the container's end arriving before the list's.
            case ScrollStates.TouchEnd when m_LastItemContainerSubState == ItemSubStates.TouchFail:
                OnScrollTouchCancel(receiver);
                break;
        }
    }

    private void Dispatch(ItemContainer container)
    {
        // Copied during the notification, because ItemContainer resets its sub-state to TouchFail
        // right after announcing its end.
        m_LastItemContainerSubState = container.TouchSubState;
        // A move that is not a drag matches no case and is dropped.
        switch (container.TouchState, container.TouchSubState)
        {
            case (ItemStates.TouchStart, _): OnItemTouchBegin(container); break;
            case (ItemStates.TouchMove, ItemSubStates.TouchDrag): OnItemTouchDrag(container); break;
            case (ItemStates.TouchEnd, ItemSubStates.TouchTap): OnItemTouchTap(container); break;
            case (ItemStates.TouchEnd, ItemSubStates.TouchDrag): OnItemTouchDrop(container); break;
            // Covers a cancelled touch and also a normal end that CheckEndTapAction did not accept
            // as a tap, for example when the list had moved.
            case (ItemStates.TouchEnd, ItemSubStates.TouchFail): OnItemTouchCancel(container); break;
        }
    }

    /// <summary>
    /// The selected item is null for an empty list, so the three handlers that receive it must
    /// allow for that.
    /// </summary>
    private void Dispatch(BaseItemController.eNotifyState state, ScrollDataItem? selected)
    {
        switch (state)
        {
            case BaseItemController.eNotifyState.ITEM_SELECTED: OnScrollSelectItem(selected); break;
            case BaseItemController.eNotifyState.ITEM_SNAPPED: OnItemSnap(selected); break;
            case BaseItemController.eNotifyState.SCROLL_STARTED: OnScrollStarted(selected); break;
            case BaseItemController.eNotifyState.SCROLL_FINISHED: OnScrollFinished(); break;
        }
    }
}
