/*
 * Colours the face and the label by both the interaction and the value. Each input override lets
 * the base act first and then picks a state: RestingState once the interaction ends,
 * HighlightedState when the pointer or the selection arrives. ApplyColors then checks the style
 * mask for face and label separately, and fades each for the duration of its own colour block, or
 * at once if asked.
 */
using PimsyStudios.PimsyUI.Styles;
using static PimsyStudios.PimsyUI.Styles.PUIStyleResource;

namespace PimsyStudios.PimsyUI;

/// <summary>A toggle that looks like a button with a label, and stays pressed while it is on.</summary>
internal class PUIToggleButton : PUIToggle
{
    public PUIText? m_Text;
    public ColorBlock m_TextColors = ColorBlock.Default;

    private ColorBlock m_BackgroundColors = ColorBlock.Default;

    /// <summary>
    /// Without a label this reads as empty, and what is written to it is lost.
    /// </summary>
    public string Text
    {
        get => m_Text?.Value ?? "";
        set => m_Text?.SetValue(value);
    }

    public Font? Font
    {
        get => m_Text?.Font;
        set => m_Text?.Font = value;
    }

    public FontStyle FontStyle
    {
        get => m_Text?.FontStyle ?? FontStyle.Normal;
        set => m_Text?.SetStyle(value);
    }

    private SelectionState RestingState => IsOn ? SelectionState.Pressed : SelectionState.Normal;

    // One that is on keeps looking on under the pointer or the keyboard, so that the choice in force stays plain.
    private SelectionState HighlightedState => IsOn ? SelectionState.Pressed : SelectionState.Highlighted;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        ApplyColors(HighlightedState);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        ApplyColors(HighlightedState);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        ApplyColors(RestingState, instantly: true);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // A tap has not flipped the value yet, so this shows the old one; OnValueChanged then
        // jumps to the new one.
        ApplyColors(RestingState);
    }

    public override void OnSubmit()
    {
        base.OnSubmit();
        ApplyColors(SelectionState.Pressed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BackgroundColors = Colors;
    }

    protected override void OnValueChanged(bool isOn)
    {
        base.OnValueChanged(isOn);
        ApplyColors(RestingState, instantly: true);
    }

    protected override void ApplyState(SelectionState state, bool instantly)
    {
        base.ApplyState(state, instantly);
        // A toggle that is on shows Pressed in every state, even when disabled, and a disabled one
        // that is off shows Normal. The Disabled colours of the two blocks are therefore not used
        // here.
        ApplyColors(IsOn || state == SelectionState.Disabled ? RestingState : state, instantly);
    }

    protected override void SetStyle(PUIStyleResource? style)
    {
        base.SetStyle(style);
        // No style leaves the colours and sounds as they are.
        if (style is null)
            return;

        // A mask without the background resets these to the default block, while one without the
        // text keeps the label's former colours.
        m_BackgroundColors = ShouldStyleBackground(ActiveStyleMask) ? style.ToggleButtonColors : ColorBlock.Default;
        if (ShouldStyleText(ActiveStyleMask))
            m_TextColors = style.ToggleButtonTextColors;
        SoundButtonEffect.FillEmptyClips(Object, style, ActiveStyleMask);
        ApplyColors(RestingState, instantly: true);
    }

    private void ApplyColors(SelectionState state, bool instantly = false)
    {
        if (ShouldStyleBackground(ActiveStyleMask))
            TargetGraphic?.CrossFadeColor(m_BackgroundColors[state], instantly ? 0 : m_BackgroundColors.FadeDuration);
        if (ShouldStyleText(ActiveStyleMask))
            m_Text?.ShowColor(m_TextColors[state], instantly ? 0 : m_TextColors.FadeDuration);
    }
}
