/*
 * Turns touches, step buttons and direct assignments into one ratio, which SetRatio clamps, shows
 * as the knob's position and reports to observers as a value. OnCreate registers for touches,
 * finds the camera, hooks up the step buttons and measures both bounds in this object's local
 * space before it sets the first ratio. The bounds are measured only then, so moving one later
 * does not change the knob's range.
 */
using Lullhour.Ui;

namespace Lullhour.Touch;

/// <summary>A knob between two bounds, with optional step buttons; its observers are told each new value.</summary>
internal class UISlider : SubjectObserver, ITouchable
{
    /// <summary>The knob.</summary>
    public required Transform m_Slider;

    public required Transform m_MinBound;
    public required Transform m_MaxBound;
    public float m_MinValue;
    public float m_MaxValue = 1;
    public float m_InitialRatio = 0.5f;
    public bool m_IsHorizontal = true;

    /// <summary>The step buttons work only as a pair.</summary>
    public UIButton? m_MinButton;

    public UIButton? m_MaxButton;

    /// <summary>The ratio a second by which a step button moves the knob.</summary>
    public float m_ValueVelocity = 0.4f;

    /// <summary>The interface camera unless given.</summary>
    public Camera? m_Camera;

    public TouchHandler.Priority m_TouchPriority = TouchHandler.Priority.Interface6;
    public bool m_SwallowsTouches = true;
    public bool m_UseMultiTouches = true;

    private TouchableComponent? m_TouchableComponent;
    private float m_Ratio = 0.5f;
    private float m_MinCoordinate;
    private float m_MaxCoordinate;

    /// <summary>Where the knob is, from 0 at the minimum to 1 at the maximum.</summary>
    public float Ratio
    {
        get => m_Ratio;
        set => SetRatio(value);
    }

    public float CurrentValue
    {
        get => Scalar.Lerp(m_MinValue, m_MaxValue, m_Ratio);
        // With values from 0 to 10, setting 2.5 gives a ratio of 0.25; a value beyond the range
        // ends at the nearer bound through the clamp in SetRatio.
        set => SetRatio(Scalar.InverseLerp(m_MinValue, m_MaxValue, value));
    }

    private ScrollAxis Axis => new(IsVertical: !m_IsHorizontal);

    /// <summary>
    /// Notifies on each call, even when the ratio stays the same. With coordinates of -100 and 100,
    /// a ratio of 0.75 puts the knob at 50 along the axis.
    /// </summary>
    public virtual void SetRatio(float ratio)
    {
        m_Ratio = Scalar.Clamp01(ratio);
        var depth = new Vector3(0, 0, m_Slider.LocalPosition.Z);
        m_Slider.Position = Transform.ToWorld(Axis.With(depth, Scalar.Lerp(m_MinCoordinate, m_MaxCoordinate, m_Ratio)));
        NotifyObservers(CurrentValue);
    }

    public virtual bool OnTouchBegan(TouchEvent touch)
    {
        UpdateRatio(touch);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent touch) => UpdateRatio(touch);

    public virtual void OnTouchEnded(TouchEvent touch) { }

    protected virtual void UpdateRatio(TouchEvent touch)
    {
        // Without a camera the touch is still accepted, but the knob stays where it is.
        if (m_Camera is not null)
            SetRatio(Scalar.InverseLerp(m_MinCoordinate, m_MaxCoordinate, CoordinateOf(touch.WorldPoint(m_Camera))));
    }

    protected override void OnCreate()
    {
        m_TouchableComponent = TouchableComponent.Register(this, m_TouchPriority, m_SwallowsTouches, m_UseMultiTouches);
        m_Camera ??= CameraManager.Instance.GUICamera;
        if (m_MinButton is not null && m_MaxButton is not null)
        {
            m_MinButton.ButtonDownResponse += StepDown;
            m_MaxButton.ButtonDownResponse += StepUp;
            m_SubjectsList.AddRange(m_MinButton, m_MaxButton);
        }

        (m_MinCoordinate, m_MaxCoordinate) = (CoordinateOf(m_MinBound.Position), CoordinateOf(m_MaxBound.Position));
        // Has to follow the measuring of the bounds, because the knob is placed between them.
        SetRatio(m_InitialRatio);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Removing a handler that was not added does nothing, so a slider with a single step
        // button needs no extra check.
        m_MinButton?.ButtonDownResponse -= StepDown;
        m_MaxButton?.ButtonDownResponse -= StepUp;
        m_TouchableComponent?.Dispose();
    }

    private float CoordinateOf(Vector3 worldPoint) => Axis.Of(Transform.ToLocal(worldPoint));

    /// <summary>
    /// Moves by one frame's share: at 0.4 a second and a frame of 0.02 seconds, a call changes the
    /// ratio by 0.008.
    /// </summary>
    private void StepDown() => Ratio -= m_ValueVelocity * Time.Delta;

    private void StepUp() => Ratio += m_ValueVelocity * Time.Delta;
}
