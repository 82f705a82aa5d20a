namespace Lullhour.Engine.Canvas;

/// <summary>Hears a drag being let go over its object, just before the drag ends.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
