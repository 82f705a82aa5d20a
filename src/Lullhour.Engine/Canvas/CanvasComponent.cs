namespace Lullhour.Engine.Canvas;

/// <summary>A component on a canvas rectangle whose properties can put the layout out of date.</summary>
public abstract class CanvasComponent : Component
{
    /// <summary>Asks for this object, and the groups that it is part of, to be laid out again.</summary>
    public void MarkLayoutDirty() => Canvases.Layout.MarkDirty(Object);

    /// <summary>Stores a value that affects sizes, and says whether it changed.</summary>
    protected bool SetAndLayOut<T>(ref T stored, T value)
    {
        var changed = Change(ref stored, value);
        if (changed && IsActiveAndEnabled)
            MarkLayoutDirty();
        return changed;
    }
}
