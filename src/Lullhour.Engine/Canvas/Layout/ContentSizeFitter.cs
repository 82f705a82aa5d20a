namespace Lullhour.Engine.Canvas;

/// <summary>Gives its rectangle the height, and if asked the width, that its content prefers.</summary>
public class ContentSizeFitter : LayoutFitter
{
    public bool FitsWidth { get; set => SetAndLayOut(ref field, value); }

    public bool FitsHeight { get; set => SetAndLayOut(ref field, value); } = true;

    public override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            RectTransform.SetLength(axis, Layout.Measure(RectTransform, axis).Preferred);
    }
}
