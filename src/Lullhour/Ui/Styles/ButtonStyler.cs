namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Gives a button the style's colours and sounds, as far as the button's mask takes them.</summary>
internal sealed class ButtonStyler : Component, IPUIStylable
{
    /// <summary>By default the button on the styler's own object.</summary>
    public PUIButton? m_Button;

    public bool m_IsBackgroundStyled = true;
    public bool m_IsForegroundStyled = true;

    public PUIStyleResource? Style
    {
        set
        {
            if (value is null || (m_Button ?? Object.Get<PUIButton>()) is not { } button)
                return;

            var takesColors = PUIStyleResource.ShouldStyleBackground(button.ActiveStyleMask);
            if (takesColors && m_IsBackgroundStyled)
                button.BackgroundColors = value.ButtonColors;
            if (takesColors && m_IsForegroundStyled)
                button.ForegroundColors = value.ButtonTextColors;
            SoundButtonEffect.FillEmptyClips(button.Object, value, button.ActiveStyleMask);
        }
    }
}
