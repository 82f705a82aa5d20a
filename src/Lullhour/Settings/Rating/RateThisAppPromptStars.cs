/*
 * Tints a list of star images with the primary colour of whatever style is assigned, and switches
 * its own object off on creation.
 */
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace Lullhour.Settings;

/// <summary>A row of stars in the style's main colour, hidden until a scene shows it.</summary>
internal sealed class RateThisAppPromptStars : Component, IPUIStylable
{
    public List<PUIImage>? m_Images;

    private PUIStyleResource? m_Style;

    public PUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>
    /// A null list, or a null entry in it, is skipped; the zero duration asks for no gradual fade.
    /// </summary>
    public static void SetColor(IEnumerable<PUIImage?>? images, Color color)
    {
        foreach (var image in images ?? [])
            image?.CrossFadeColor(color, 0);
    }

    public void SetStyle(PUIStyleResource? style)
    {
        m_Style = style;
        // A null style is stored, but the stars keep their last colour.
        if (m_Style is not null)
            SetColor(m_Images, m_Style.PrimaryColor);
    }

    protected override void OnCreate() => Object.SetActive(false);
}
