/*
 * Copies the palette's current colour to the graphic at the start and at each change of look;
 * without a palette the graphic keeps its own colour.
 */
namespace Lullhour.Ui;

/// <summary>Gives a graphic the colour of a palette.</summary>
internal sealed class DarkModeUIGraphicColor : DarkModeItem
{
    public DarkModePalette? m_ColorMode;
    public Graphic? m_Graphic;

    public override void DarkModeCheck(object? sender, object[]? arguments)
    {
        if (m_ColorMode is not null)
            m_Graphic?.Color = m_ColorMode.CurrentColor;
    }

    protected override void OnCreate()
    {
        m_Graphic ??= Object.Get<Graphic>();
        base.OnCreate();
    }
}
