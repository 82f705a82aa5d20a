namespace Lullhour.Engine.Canvas;

/// <summary>A control that the pointer can hover over and press and that the keyboard can reach.</summary>
public class Selectable : CanvasComponent, IHoverHandler, IPressHandler, ISelectHandler
{
    private bool m_IsHovered;
    private bool m_IsPressed;

    /// <summary>The control's own switch; a <see cref="CanvasGroup"/> above it may still disable it.</summary>
    public bool Interactable { get; set => SetAndShow(ref field, value); } = true;

    /// <summary>The graphic that shows the state; by default the one on the control's own object.</summary>
    public Graphic? TargetGraphic { get; set => SetAndShow(ref field, value); }

    public Transition Transition { get; set => SetAndShow(ref field, value); }

    public ColorBlock Colors { get; set => SetAndShow(ref field, value); } = ColorBlock.Default;

    public SpriteBlock Sprites { get; set => SetAndShow(ref field, value); }

    public Navigation Navigation { get; set; }

    /// <summary>The target graphic, when it is an image.</summary>
    public Image? Image => TargetGraphic as Image;

    /// <summary>Whether the control is running and neither it nor a group above it has switched it off.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Object);

    public bool IsSelected => IsActiveAndEnabled && Canvases.Selected == Object;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : m_IsPressed && m_IsHovered ? SelectionState.Pressed
        : m_IsHovered || (IsSelected && Canvases.IsKeyboardInUse) ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the control is reading the keyboard itself, which leaves only Tab to navigation.</summary>
    public virtual bool IsTyping => false;

    /// <summary>The rectangle that the keyboard's focus ring goes round.</summary>
    protected internal virtual RectTransform FocusRect => RectTransform;

    /// <summary>Makes this the control that the keyboard speaks to.</summary>
    public void Select() => Canvases.Select(Object);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetAndShow(ref m_IsHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetAndShow(ref m_IsHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable && Navigation.Mode != NavigationMode.None)
            Select();
        SetAndShow(ref m_IsPressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetAndShow(ref m_IsPressed, false);

    public virtual void OnPointerClick(PointerEvent pointer) { }

    public virtual void OnSelect() => ShowState();

    public virtual void OnDeselect() => ShowState();

    /// <summary>Enter or Space was pressed while the control was selected.</summary>
    public virtual void OnSubmit() { }

    /// <summary>
    /// An arrow key was pressed while the control was selected; by default it moves the selection on.
    /// </summary>
    public virtual void OnMove(Direction direction) => KeyboardRouter.MoveOn(this, direction);

    internal void ShowState()
    {
        if (IsActiveAndEnabled)
            ApplyState(State, instantly: false);
    }

    protected internal override void OnCreate() => TargetGraphic ??= Object.Get<Graphic>();

    protected internal override void OnEnable() => ApplyState(State, instantly: true);

    protected internal override void OnDisable()
    {
        m_IsHovered = m_IsPressed = false;
        if (Canvases.Selected == Object)
            Canvases.Select(null);
        // A control that is merely switched off goes on being seen, and should not stay half pressed.
        ApplyState(SelectionState.Normal, instantly: true);
    }

    /// <summary>Shows a state on the target graphic, by tint or by sprite as <see cref="Transition"/> says.</summary>
    protected virtual void ApplyState(SelectionState state, bool instantly)
    {
        if (Transition == Transition.ColorTint)
            TargetGraphic?.CrossFadeColor(Colors[state] * Colors.Multiplier, instantly ? 0 : Colors.FadeDuration);
        else if (Transition == Transition.SpriteSwap)
            Image?.OverrideSprite = Sprites[state];
    }

    private void SetAndShow<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            ShowState();
    }
}
