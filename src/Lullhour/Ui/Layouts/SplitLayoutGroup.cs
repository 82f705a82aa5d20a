namespace PimsyStudios.PimsyUI.Layouts;

/// <summary>
/// A row that shares its width between a picture on the left and the rest, and is as tall as the picture.
/// </summary>
internal sealed class SplitLayoutGroup : HorizontalLayoutGroup
{
    public Image? m_Image;
    public RectTransform? m_ParentLayoutRect;
    public RectTransform? m_LeftTransform;
    public RectTransform? m_RightTransform;

    /// <summary>A side with none of its children active gives its room to the other.</summary>
    public List<RectTransform> m_LeftChildren = [];

    /// <inheritdoc cref="m_LeftChildren"/>
    public List<RectTransform> m_RightChildren = [];

    /// <summary>The left side's share of the width.</summary>
    public float m_WidthRatio = 0.75f;

    /// <summary>Height over width, when there is no picture to take it from.</summary>
    public float m_DefaultInverseRatio;

    private float m_ImageAspectRatio;

    private float Width => m_ParentLayoutRect?.Width ?? 0;

    private float ImageWidth => (Width - Spacing) * m_WidthRatio;

    private float ImageHeight => ImageWidth * m_ImageAspectRatio;

    public override LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Vertical && m_ParentLayoutRect is not null)
            Object.Get<LayoutElement>()?.PreferredHeight = ImageHeight;
        return base.Measure(axis);
    }

    public override void Arrange(Axis axis)
    {
        base.Arrange(axis);
        if (m_ParentLayoutRect is null)
            return;

        var (left, right) = (CountActive(m_LeftChildren), CountActive(m_RightChildren));
        var isFull = left == m_LeftChildren.Count && right == m_RightChildren.Count;
        var (active, all) = left == 0 ? (right, m_RightChildren.Count) : (left, m_LeftChildren.Count);
        if (!isFull && (left == 0 || right == 0) && all > 0)
            m_WidthRatio = (float)active / (all * all);

        var isShared = isFull || (left > 0 && right > 0);
        m_LeftTransform.SetSize(new Vector2(isShared ? ImageWidth : left > 0 ? Width : 0, ImageHeight));
        m_RightTransform.SetSize(
            new Vector2(isShared ? Width - Spacing - ImageWidth : right > 0 ? Width : 0, ImageHeight));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ImageAspectRatio = m_Image?.Sprite?.Size is { X: > 0 } size ? size.Y / size.X : m_DefaultInverseRatio;
    }

    private static int CountActive(List<RectTransform> side) => side.Count(child => child.Object.IsActiveInHierarchy);
}
