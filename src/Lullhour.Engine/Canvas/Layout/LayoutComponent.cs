namespace Lullhour.Engine.Canvas;

/// <summary>A component whose coming and going changes the layout round it.</summary>
public abstract class LayoutComponent : CanvasComponent
{
    protected internal override void OnEnable() => MarkLayoutDirty();

    protected internal override void OnDisable() => MarkLayoutDirty();
}
