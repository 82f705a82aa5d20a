namespace Lullhour.Engine.Canvas;

/// <summary>Hears a press on its object, or on anything below it, turn into a drag.</summary>
public interface IDragHandler
{
    /// <summary>Whether it wants this drag; one that it declines is offered to the objects above.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
