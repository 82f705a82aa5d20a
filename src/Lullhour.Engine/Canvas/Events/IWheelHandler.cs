namespace Lullhour.Engine.Canvas;

/// <summary>Hears the wheel turn over its object or anything below it.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
