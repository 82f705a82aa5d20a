/*
 * Passes each callback of the handler interfaces on to an event of its own, so that other code can
 * react to an object by subscribing. Handlers run synchronously inside the callback and get the
 * same PointerEvent, and a callback without subscribers does nothing. Only AcceptsDrag depends on
 * who has subscribed.
 */
namespace Lullhour.Engine.Canvas;

/// <summary>Turns what the pointer and the selection do to its object into plain events.</summary>
public sealed class EventTrigger : Component, IHoverHandler, IPressHandler, IDragHandler, IDropHandler, ISelectHandler
{
    public event Action<PointerEvent>? PointerEntered;

    public event Action<PointerEvent>? PointerExited;

    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerUp;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? Dropped;

    public event Action? Selected;

    public event Action? Deselected;

    public void OnPointerEnter(PointerEvent pointer) => PointerEntered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => PointerExited?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    /// <summary>
    /// An event without subscribers is null, so one handler on any of the three is enough: with
    /// DragEnded alone the answer is true. With none it is false, which leaves the drag to an
    /// object above, even if Dropped has subscribers.
    /// </summary>
    public bool AcceptsDrag(PointerEvent pointer) => (DragBegan ?? Dragged ?? DragEnded) is not null;

    public void OnDragBegin(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    public void OnDrop(PointerEvent pointer) => Dropped?.Invoke(pointer);

    /// <summary>
    /// Carries no PointerEvent, since a selection can come without a pointer, as from
    /// FirstSelected.
    /// </summary>
    public void OnSelect() => Selected?.Invoke();

    public void OnDeselect() => Deselected?.Invoke();
}
