/*
 * Turns pointer, selection and submit callbacks into the four button events and into colour fades.
 * A short tap raises Released in OnPointerUp and sets a flag, so that the click that follows does
 * not raise it a second time; a press that moved too far leaves the event to the click. The flag
 * is cleared at the next press and after each click. Enter and Leave serve both the pointer and
 * the selection, and share m_IsPointerInside.
 */
using PimsyStudios.PimsyUI.Styles;
using static PimsyStudios.PimsyUI.Styles.PUIStyleResource;

namespace PimsyStudios.PimsyUI;

/// <summary>
/// The kit's button: it raises the events that effects listen to, and tints its label as well as its face.
/// </summary>
internal class PUIButton : Button, IPUIButton, IPUIElement
{
    public eStyleMask m_DefaultStyleMask;
    public PlatformStyleMaskDictionary m_PlatformSpecificStyleMasks = [];
    public PUIText? m_Text;
    public bool m_IsTextStyled = true;

    /// <summary>
    /// Filled at the first read of ActiveStyleMask and then kept, so masks changed after that have
    /// no effect.
    /// </summary>
    private eStyleMask? m_ActiveStyleMask;
    private bool m_DidPointerUpHandleReleasedAction;
    /// <summary>
    /// Also true after the button was selected or submitted, not just while a pointer is over it.
    /// </summary>
    private bool m_IsPointerInside;
    private Vector2 m_PointerDownPosition;

    public event Action<IPUIButton>? Pressed;

    public event Action<IPUIButton>? Released;

    public event Action<IPUIButton>? Selected;

    public event Action<IPUIButton>? Deselected;

    public PUIText? Text => m_Text;

    /// <summary>The parts of a style that the button accepts on this platform.</summary>
    public eStyleMask ActiveStyleMask =>
        m_ActiveStyleMask ??= m_PlatformSpecificStyleMasks.Current ?? m_DefaultStyleMask;

    public ColorBlock BackgroundColors
    {
        get => Colors;
        set => Colors = value;
    }

    /// <summary>The label's colour in each state.</summary>
    public ColorBlock ForegroundColors
    {
        get;
        set
        {
            field = value;
            // Shows the new normal colour at once, whichever state the button is in.
            ApplyColors(SelectionState.Normal);
        }
    } = ColorBlock.Default;

    public static bool IsWebViewOpen() => false;

    public void SetInteractable(bool isInteractable) => Interactable = isInteractable;

    public void SetForegroundColors(ColorBlock foregroundColors) => ForegroundColors = foregroundColors;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        Enter();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Leave();
        DropSelection();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Enter();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        Leave();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        m_PointerDownPosition = pointer.Position;
        m_DidPointerUpHandleReleasedAction = false;
        if (m_IsPointerInside)
            Raise(Pressed);
        ApplyColors(SelectionState.Pressed);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // Under any other event system this is false, and the click raises Released instead. With
        // a threshold of 10, a move of 9 counts as a tap and one of exactly 10 does not.
        var isTap = EventSystem.Current is PUIEventSystem events
                    && Vector2.Distance(m_PointerDownPosition, pointer.Position) < events.DragThreshold;
        if (m_IsPointerInside && isTap)
        {
            m_DidPointerUpHandleReleasedAction = true;
            Raise(Released);
            DropSelection();
        }

        ApplyColors(SelectionState.Normal);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // Asked first, since what the click does may well switch the button off.
        var released = IsInteractable && !m_DidPointerUpHandleReleasedAction ? Released : null;
        base.OnPointerClick(pointer);
        released?.Invoke(this);
        m_DidPointerUpHandleReleasedAction = false;
        DropSelection();
    }

    public override void OnSubmit()
    {
        // Taken before the base call as in OnPointerClick, so the activation is still reported if
        // that call switches the button off.
        var released = IsInteractable ? Released : null;
        base.OnSubmit();
        m_IsPointerInside = true;
        released?.Invoke(this);
        ApplyColors(SelectionState.Pressed);
    }

    protected override void ApplyState(SelectionState state, bool instantly)
    {
        base.ApplyState(state, instantly);
        ApplyColors(state);
    }

    private void Enter()
    {
        m_IsPointerInside = true;
        ApplyColors(SelectionState.Highlighted);
        Raise(Selected);
    }

    private void Leave()
    {
        m_IsPointerInside = false;
        ApplyColors(SelectionState.Normal);
        Raise(Deselected);
    }

    /// <summary>Only its own: a mouse passing over a button must not end the typing in a field.</summary>
    private void DropSelection()
    {
        if (IsSelected)
            PUIEventSystem.Select(null);
    }

    private void Raise(Action<IPUIButton>? listeners)
    {
        if (IsInteractable)
            listeners?.Invoke(this);
    }

    private void ApplyColors(SelectionState state)
    {
        // Keeps a late event, such as the pointer going up after the button was switched off, from
        // painting an active colour over it.
        if (!Interactable)
            return;

        // The face depends on the style mask, the label only on m_IsTextStyled. Both fade for the
        // duration in Colors, so the one in ForegroundColors is not used.
        if (ShouldStyleBackground(ActiveStyleMask))
            TargetGraphic?.CrossFadeColor(Colors[state], Colors.FadeDuration);
        if (m_IsTextStyled)
            m_Text?.ShowColor(ForegroundColors[state], Colors.FadeDuration);
    }
}
