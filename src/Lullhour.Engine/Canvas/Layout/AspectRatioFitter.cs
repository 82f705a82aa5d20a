namespace Lullhour.Engine.Canvas;

/// <summary>Keeps its rectangle's height in proportion to its width, inside a layout group or outside one.</summary>
public class AspectRatioFitter : LayoutFitter, ILayoutElement
{
    /// <summary>The width divided by the height.</summary>
    public float Ratio { get; set => SetAndLayOut(ref field, value); } = 1;

    public int LayoutPriority => 2;

    private float Height => RectTransform.Size.X / Ratio;

    public LayoutSize Measure(Axis axis) => axis == Axis.Vertical ? new(Height, Height, 0) : new(-1, -1, -1);

    public override void Arrange(Axis axis)
    {
        if (axis == Axis.Vertical)
            RectTransform.SetLength(axis, Height);
    }
}
