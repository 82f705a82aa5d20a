namespace Lullhour.Engine.Canvas;

/// <summary>Overrules the sizes that its object would ask of a layout; a negative value overrules nothing.</summary>
public class LayoutElement : LayoutComponent, ILayoutElement
{
    public float MinWidth { get; set => SetAndLayOut(ref field, value); } = -1;

    public float MinHeight { get; set => SetAndLayOut(ref field, value); } = -1;

    public float PreferredWidth { get; set => SetAndLayOut(ref field, value); } = -1;

    public float PreferredHeight { get; set => SetAndLayOut(ref field, value); } = -1;

    public float FlexibleWidth { get; set => SetAndLayOut(ref field, value); } = -1;

    public float FlexibleHeight { get; set => SetAndLayOut(ref field, value); } = -1;

    /// <summary>Whether the parent's layout group leaves this object where its anchors put it.</summary>
    public bool IgnoresLayout { get; set => SetAndLayOut(ref field, value); }

    public int LayoutPriority => 2;

    public virtual LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new(MinWidth, PreferredWidth, FlexibleWidth)
        : new(MinHeight, PreferredHeight, FlexibleHeight);
}
