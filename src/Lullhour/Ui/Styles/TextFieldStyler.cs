namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Gives a text field the style's neutral background and text colour.</summary>
internal sealed class TextFieldStyler : Component, IPUIStylable
{
    public PUIImage? m_Background;
    public PUIText? m_Text;

    public PUIStyleResource? Style
    {
        set
        {
            if (value is null)
                return;

            m_Background?.Color = value.NeutralColor;
            m_Text?.Color = value.TextColor;
        }
    }
}
