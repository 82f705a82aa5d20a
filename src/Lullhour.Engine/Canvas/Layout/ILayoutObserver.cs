namespace Lullhour.Engine.Canvas;

/// <summary>A component that is told when a layout pass has covered its rectangle or anything below it.</summary>
public interface ILayoutObserver
{
    void OnLayoutCompleted();
}
