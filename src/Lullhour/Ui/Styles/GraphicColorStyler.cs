/*
 * Picks one base colour of the style by m_ColorType and writes it to m_Target whenever a style is
 * handed over; without a target nothing happens.
 */
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Gives a graphic one of the style's base colours.</summary>
internal sealed class GraphicColorStyler : Component, IPUIStylable
{
    public Graphic? m_Target;
    public eColorType m_ColorType;

    public enum eColorType
    {
        DEFAULT,
        NEUTRAL,
        NEUTRAL_INVERTED,
        PRIMARY,
        PRIMARY_INVERTED,
        TEXT,
        TEXT_INVERTED,
    }

    public PUIStyleResource? Style
    {
        // A null style writes the target's own colour back. DEFAULT has no arm and falls through
        // to the text colour, as TEXT does.
        set => m_Target?.Color = value is null ? m_Target.Color : m_ColorType switch
        {
            eColorType.NEUTRAL => value.NeutralColor,
            eColorType.NEUTRAL_INVERTED => value.NeutralColor.Invert(),
            eColorType.PRIMARY => value.PrimaryColor,
            eColorType.PRIMARY_INVERTED => value.PrimaryColor.Invert(),
            eColorType.TEXT_INVERTED => value.TextColor.Invert(),
            _ => value.TextColor,
        };
    }
}
