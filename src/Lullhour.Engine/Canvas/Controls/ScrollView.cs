namespace Lullhour.Engine.Canvas;

/// <summary>Moves content behind a viewport by wheel, drag or scrollbar, and always comes to rest.</summary>
public class ScrollView : CanvasComponent, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 72;
    private const float RevealMargin = 16;

    // Rates of exponential decay, per second.
    private const float GlideRate = 16;
    private const float Friction = 3.5f;
    private const float FrictionPastEnd = 30;
    private const float SpeedSmoothing = 20;

    private const float RestDistance = 0.25f;
    private const float RestSpeed = 12;

    private float? m_Destination;
    private float m_Speed;
    private float m_DragOrigin;
    private float m_LastOffset;

    /// <summary>What is scrolled: a child of the viewport.</summary>
    public required RectTransform Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Hidden while everything fits.</summary>
    public Scrollbar? Scrollbar { get; init; }

    /// <summary>The part of the viewport that other things float over, which revealing keeps clear of.</summary>
    public Insets Obscured { get; set; }

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can travel.</summary>
    public float Range => MathF.Max(0, Axis.Of(Content.Size - Viewport.Size));

    /// <summary>How far the content is scrolled from its top or left end. Setting it stops any movement.</summary>
    public float Offset
    {
        // Worked out from the local placement, which stays exact while something above is being scaled.
        get => Axis == Axis.Vertical
            ? Content.LocalPosition.Y + Content.Rect.Max.Y - Viewport.Rect.Max.Y
            : Viewport.Rect.X - Content.LocalPosition.X - Content.Rect.X;
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    /// <summary>The place in the range: 0 at the bottom or the left, 1 at the top or the right.</summary>
    public float NormalizedPosition
    {
        get => Flip(Scalar.InverseLerp(0, Range, Offset));
        set => Offset = Flip(Scalar.Clamp01(value)) * Range;
    }

    internal float ViewLength => Axis.Of(Viewport.Size);

    // Scrolling on moves the content up, or to the left.
    private float Sign => Axis == Axis.Vertical ? 1 : -1;

    /// <summary>Eases to an offset within the range.</summary>
    public void GlideTo(float offset) => (m_Destination, m_Speed) = (Confine(offset), 0);

    /// <summary>Eases on from where it is, or from where it was already heading.</summary>
    public void GlideBy(float distance) => GlideTo((m_Destination ?? Offset) + distance);

    /// <summary>Eases just far enough to bring a part of the content into view.</summary>
    public void Reveal(RectTransform part)
    {
        var (before, after) = Axis == Axis.Vertical ? (Obscured.Top, Obscured.Bottom) : (Obscured.Left, Obscured.Right);
        var place = part.RectIn(Content);
        var start = Axis == Axis.Vertical ? Content.Rect.Max.Y - place.Max.Y : place.X - Content.Rect.X;
        var latest = start - before - RevealMargin;
        var earliest = start + Axis.Of(part.Size) + after + RevealMargin - ViewLength;
        GlideTo(MathF.Min(MathF.Max(Offset, earliest), latest));
    }

    public void Stop() => (m_Destination, m_Speed) = (null, 0);

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = Axis == Axis.Horizontal && pointer.Wheel.X != 0 ? pointer.Wheel.X : -pointer.Wheel.Y;
        if (!IsDragging)
            GlideBy(notches * WheelStep);
    }

    public void OnPointerDown(PointerEvent pointer) => Stop();

    public bool AcceptsDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Range > 0 && Axis.Of(travel) >= MathF.Max(travel.X, travel.Y) / 2;
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
        m_LastOffset = Offset;
        m_DragOrigin = Offset - Along(pointer with { Position = pointer.Position - pointer.Delta });
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var wanted = m_DragOrigin + Along(pointer);
        var excess = wanted - Confine(wanted);
        // Past an end the content follows less and less, as on a rubber band.
        MoveTo(Confine(wanted) + excess / (2 + 3 * MathF.Abs(excess) / ViewLength));
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    protected internal override void OnCreate()
    {
        // The gaps between items must answer the wheel and the drag too.
        if (Viewport.Object.Get<Graphic>() is null)
            Viewport.Object.Add(new HitArea());
        Scrollbar?.ValueChanged += position => NormalizedPosition = position;
    }

    protected internal override void OnDisable()
    {
        Stop();
        IsDragging = false;
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (IsDragging)
            TrackSpeed(seconds);
        else if (MathF.Abs(m_Speed) > RestSpeed)
            Coast(seconds);
        else
            Settle(seconds);
        ShowScrollbar();
    }

    private static float Decay(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private void TrackSpeed(float seconds)
    {
        if (seconds <= 0)
            return;
        m_Speed = Scalar.Lerp((Offset - m_LastOffset) / seconds, m_Speed, Decay(SpeedSmoothing, seconds));
        m_LastOffset = Offset;
    }

    private void Coast(float seconds)
    {
        var offset = Offset;
        m_Speed *= Decay(offset == Confine(offset) ? Friction : FrictionPastEnd, seconds);
        MoveTo(offset + m_Speed * seconds);
    }

    private void Settle(float seconds)
    {
        var offset = Offset;
        var destination = Confine(m_Destination ?? offset);
        var remaining = (offset - destination) * Decay(GlideRate, seconds);
        if (MathF.Abs(remaining) < RestDistance)
            Offset = destination;
        else
            MoveTo(destination + remaining);
    }

    private void MoveTo(float offset)
    {
        var step = offset - Offset;
        // Rounding error must not keep a resting list redrawing.
        if (MathF.Abs(step) > 0.01f)
            Content.AnchoredPosition += Axis.With(Vector2.Zero, step * Sign);
    }

    private void ShowScrollbar()
    {
        if (Scrollbar is null)
            return;
        Scrollbar.Object.SetActive(Range > RestDistance);
        Scrollbar.HandleSpan = MathF.Max(0.1f, ViewLength / MathF.Max(1, ViewLength + Range));
        Scrollbar.SetWithoutNotice(NormalizedPosition);
    }

    private float Along(PointerEvent pointer) => Axis.Of(pointer.LocalPosition(Viewport)) * Sign;

    private float Confine(float offset) => Math.Clamp(offset, 0, Range);

    private float Flip(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;
}
