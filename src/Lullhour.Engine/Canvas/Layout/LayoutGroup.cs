namespace Lullhour.Engine.Canvas;

/// <summary>Places and sizes the active children of its rectangle, and asks for the room that they need.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> m_Members = [];

    public Insets Padding { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Where the children gather when they leave room.</summary>
    public Alignment Alignment { get; set => SetAndLayOut(ref field, value); }

    public int LayoutPriority => 1;

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    protected internal override void OnRectChanged() => MarkLayoutDirty();

    protected internal override void OnChildrenChanged() => MarkLayoutDirty();

    /// <summary>Lists the children that take part, in a list that is reused by the next call.</summary>
    protected List<RectTransform> CollectMembers()
    {
        m_Members.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsActive: true, Transform: RectTransform rect } child
                && child.Running<LayoutElement>() is not { IgnoresLayout: true })
                m_Members.Add(rect);
        }

        return m_Members;
    }

    /// <summary>The length of the rectangle inside the padding.</summary>
    protected float Room(Axis axis) => axis.Of(RectTransform.Size - Padding.Total);

    /// <summary>How far from the left or top edge something of a given length starts.</summary>
    protected float Start(Axis axis, float length) =>
        (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + (Room(axis) - length) * axis.Of(Alignment.Fractions());

    /// <summary>Gives a child its length and its distance from the left or top edge.</summary>
    protected static void Place(RectTransform child, Axis axis, float start, float length)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = axis.With(child.SizeDelta, length);
        var pivot = axis == Axis.Horizontal ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = axis.With(child.AnchoredPosition, pivot);
    }
}
