namespace Lullhour.Engine.Canvas;

/// <summary>A control that picks a number by the place of a handle along a track.</summary>
public class Slider : Selectable, IDragHandler
{
    private float m_Value;
    private float m_GrabOffset;

    /// <summary>Raised with the new value, whoever changed it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Values grow to the right, or upward.</summary>
    public Axis Axis { get; init; }

    public float MinValue { get; init; }

    public float MaxValue { get; init; } = 1;

    /// <summary>The fraction of the range that an arrow key moves.</summary>
    public float KeyStep { get; init; } = 0.05f;

    /// <summary>
    /// Above 0, the number of steps in which the fill moves; a value that creeps is then seldom drawn.
    /// </summary>
    public int ShownSteps { get; init; }

    /// <summary>Stretched over its parent from the start as far as the value.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Anchored along its parent at the value.</summary>
    public RectTransform? Handle { get; init; }

    public float Value
    {
        get => m_Value;
        set
        {
            if (SetWithoutNotice(value))
                ValueChanged?.Invoke(m_Value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Scalar.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Whether the pointer is holding the slider.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The fraction of the track that the handle covers.</summary>
    public float HandleSpan
    {
        get;
        set
        {
            if (Change(ref field, Scalar.Clamp01(value)))
                ShowValue();
        }
    }

    private float HandleStart => NormalizedValue * (1 - HandleSpan);

    /// <summary>Sets the value quietly and says whether it changed. What is not a number counts as the least.</summary>
    public bool SetWithoutNotice(float value)
    {
        value = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
        if (value == m_Value)
            return false;

        m_Value = value;
        ShowValue();
        return true;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        IsHeld = IsInteractable;
        var intoHandle = TrackFraction(pointer) - HandleStart;
        m_GrabOffset = intoHandle >= 0 && intoHandle <= HandleSpan ? intoHandle : HandleSpan / 2;
        Follow(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        IsHeld = false;
    }

    public bool AcceptsDrag(PointerEvent pointer) => IsInteractable;

    public virtual void OnDragBegin(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer) => Follow(pointer);

    public virtual void OnDragEnd(PointerEvent pointer) { }

    public override void OnMove(Direction direction)
    {
        var step = Axis.Of(direction.ToVector());
        if (step == 0)
            base.OnMove(direction);
        else
            NormalizedValue += step * KeyStep;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        IsHeld = false;
        ShowValue();
    }

    private void Follow(PointerEvent pointer)
    {
        if (IsInteractable && HandleSpan < 1)
            NormalizedValue = (TrackFraction(pointer) - m_GrabOffset) / (1 - HandleSpan);
    }

    private float TrackFraction(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        return Axis.Of((pointer.LocalPosition(track) - track.Rect.Min) / track.Size);
    }

    private void ShowValue()
    {
        Span(Fill, 0, Scalar.InSteps(NormalizedValue, ShownSteps));
        Span(Handle, HandleStart, HandleStart + HandleSpan);

        void Span(RectTransform? part, float from, float to)
        {
            part?.AnchorMin = Axis.With(part.AnchorMin, from);
            part?.AnchorMax = Axis.With(part.AnchorMax, to);
        }
    }
}
