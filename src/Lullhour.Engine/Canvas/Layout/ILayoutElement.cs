namespace Lullhour.Engine.Canvas;

/// <summary>A component that has wishes about the size of its rectangle.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of one object, the highest priority that states a value decides it.</summary>
    int LayoutPriority => 0;

    /// <summary>States the wishes for an axis. Widths are settled before heights are asked for.</summary>
    LayoutSize Measure(Axis axis);
}
