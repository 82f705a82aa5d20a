namespace Lullhour.Engine.Canvas;

/// <summary>A component that sizes its own rectangle or places its children during a layout pass.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
