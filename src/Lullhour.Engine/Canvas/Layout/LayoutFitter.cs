namespace Lullhour.Engine.Canvas;

/// <summary>Sizes its own rectangle, before a group on the same object places the children.</summary>
public abstract class LayoutFitter : LayoutComponent, ILayoutController
{
    public abstract void Arrange(Axis axis);

    protected internal override void OnRectChanged() => MarkLayoutDirty();
}
