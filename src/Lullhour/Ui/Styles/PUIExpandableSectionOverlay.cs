namespace PimsyStudios.PimsyUI.Styles;

/// <summary>The pictures that cover the edges of an expandable section, in the style's background colour.</summary>
internal sealed class PUIExpandableSectionOverlay : Component, IPUIStylable
{
    public List<PUIImage?> m_Images = [];

    public Color Color
    {
        get;
        set
        {
            field = value;
            m_Images.ForEach(image => image?.Color = value);
        }
    }

    public PUIStyleResource? Style
    {
        set => Color = value?.BackgroundColor ?? Color;
    }
}
