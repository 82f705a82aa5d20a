/*
 * Swaps the colour on a press only if the image is exactly black, and puts black back on release
 * or deselection.
 */
namespace PimsyStudios.PimsyUI;

/// <summary>Lightens a black image while its button is held, which no tint could do.</summary>
internal sealed class PressedButtonEffect : PUIButtonEffect
{
    public PUIImage? m_PUIImage;
    public Color32 m_HighlightedColor = new(53, 53, 53);

    /// <summary>
    /// Turns black once a press has swapped the colour; until then the white makes Restore do
    /// nothing.
    /// </summary>
    private Color m_PreviousColor = Color.White;

    protected override void OnButtonPressed(IPUIButton button)
    {
        if (m_PUIImage?.Color == Color.Black)
            (m_PreviousColor, m_PUIImage.Color) = (Color.Black, m_HighlightedColor);
    }

    protected override void OnButtonReleased(IPUIButton button) => Restore();

    protected override void OnButtonDeselected(IPUIButton button) => Restore();

    private void Restore()
    {
        if (m_PreviousColor == Color.Black)
            m_PUIImage?.Color = m_PreviousColor;
    }
}
