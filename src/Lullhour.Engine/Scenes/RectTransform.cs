namespace Lullhour.Engine.Scenes;

/// <summary>A transform with a rectangle that is pinned to its parent's rectangle by two anchors.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 m_Centre = new(0.5f);

    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100);

    internal RectTransform() => Rect = new Rect(-m_SizeDelta / 2, m_SizeDelta);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = m_Centre;

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = m_Centre;

    /// <summary>The point that the rectangle is placed by, turns and scales about, as a fraction of itself.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = m_Centre;

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set => Change(ref m_AnchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set => Change(ref m_SizeDelta, value);
    }

    /// <summary>The lower-left corner, measured from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner, measured from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_AnchoredPosition + m_SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The rectangle's real size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = m_SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = m_SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The upright box around the rectangle in the world.</summary>
    public Rect WorldRect =>
        new Bounds(new Vector3(Rect.Center, 0), new Vector3(Size, 0)).Transformed(LocalToWorld).Flat;

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            m_AnchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Places both corners at once, each measured from its anchor.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        m_SizeDelta = max - min;
        m_AnchoredPosition = min + m_SizeDelta * Pivot;
        Resolve();
    }

    internal override Placement Capture() => base.Capture() with { Size = Size };

    internal override void Reparented(Placement? kept)
    {
        if (kept is not null)
            m_SizeDelta = kept.Size - AnchorSpan;
        Resolve();
        base.Reparented(kept);
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;

        stored = value;
        Resolve();
    }

    private void Resolve()
    {
        base.LocalPosition = new Vector3(AnchorPoint + m_AnchoredPosition, LocalPosition.Z);
        var size = AnchorSpan + m_SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Object.Invalidate();
        for (var i = 0; i < Object.Children.Count; i++)
            (Object.Children[i].Transform as RectTransform)?.Resolve();
        Object.Notify(static component => component.OnRectChanged());
    }
}
