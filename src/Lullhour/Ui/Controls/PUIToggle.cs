/*
 * Raises the events of a button around the input handling of the base toggle, and passes value
 * changes on while it is enabled. A tap is reported from OnPointerUp if the pointer is still
 * inside and not dragging, a key from OnSubmit. SetStyle runs at creation and at each assignment
 * of Style, and works out the mask by which subclasses decide what to style.
 */
using PimsyStudios.PimsyUI.Styles;
using static PimsyStudios.PimsyUI.Styles.PUIStyleResource;

namespace PimsyStudios.PimsyUI;

/// <summary>The kit's toggle, on which every button effect works too.</summary>
internal class PUIToggle : Toggle, IPUIButton, IPUIElement, IPUIStylable
{
    public PUIStyleResource? m_Style;
    public eStyleMask m_DefaultStyleMask = eStyleMask.Default;
    public PlatformStyleMaskDictionary m_PlatformSpecificStyleMasks = [];

    private bool m_IsPointerInside;
    /// <summary>
    /// True only while OnSubmit raises Released. For a toggle that is off, a key has already made
    /// IsOn true, which ActivatedValue returns as it is; during a tap IsOn is still false, and its
    /// negation gives the same true.
    /// </summary>
    private bool m_IsSubmitting;

    public event Action<IPUIButton>? Pressed;

    public event Action<IPUIButton>? Released;

    public event Action<IPUIButton>? Selected;

    public event Action<IPUIButton>? Deselected;

    /// <summary>Raised with the new value while the toggle is enabled.</summary>
    public event Action<bool>? ValueChanged;

    public PUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>The value that the activation under way gives: a tap flips it after its events, a key before.</summary>
    public bool ActivatedValue => m_IsSubmitting ? IsOn : !IsOn;

    protected eStyleMask ActiveStyleMask { get; private set; } = eStyleMask.Default;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        // Only remembered for OnPointerUp; unlike PUIButton, the pointer's arrival does not raise
        // Selected.
        m_IsPointerInside = true;
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        m_IsPointerInside = false;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Raise(Selected);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        Raise(Deselected);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Raise(Pressed);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (m_IsPointerInside && !pointer.IsDragging)
            Raise(Released);
    }

    public override void OnSubmit()
    {
        base.OnSubmit();
        m_IsSubmitting = true;
        Raise(Released);
        m_IsSubmitting = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetStyle(m_Style);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Toggled += OnValueChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Toggled -= OnValueChanged;
    }

    protected virtual void OnValueChanged(bool isOn) => ValueChanged?.Invoke(isOn);

    protected virtual void SetStyle(PUIStyleResource? style)
    {
        // Null is stored too, and the mask is worked out either way. Overrides call this first,
        // since their styling reads ActiveStyleMask.
        m_Style = style;
        ActiveStyleMask = m_PlatformSpecificStyleMasks.Current ?? m_DefaultStyleMask;
    }

    private void Raise(Action<IPUIButton>? listeners)
    {
        if (IsInteractable)
            listeners?.Invoke(this);
    }
}
