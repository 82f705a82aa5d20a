/*
 * Builds each new block from the one the control had at creation, not from its present one. A
 * state without a palette keeps its colour from then, and so does the rest of the block, such as
 * the fade duration.
 */
namespace Lullhour.Ui;

/// <summary>Gives a control's states the colours of their palettes.</summary>
internal sealed class DarkModeSelectable : DarkModeItem
{
    public Selectable? m_Selectable;
    public DarkModePalette? m_NormalPalette;
    public DarkModePalette? m_HighlightedPalette;
    public DarkModePalette? m_PressedPalette;
    public DarkModePalette? m_DisabledPalette;

    private ColorBlock m_ColorBlock;

    public override void DarkModeCheck(object? sender, object[]? arguments) => m_Selectable?.Colors = m_ColorBlock with
    {
        Normal = m_NormalPalette?.CurrentColor ?? m_ColorBlock.Normal,
        Highlighted = m_HighlightedPalette?.CurrentColor ?? m_ColorBlock.Highlighted,
        Pressed = m_PressedPalette?.CurrentColor ?? m_ColorBlock.Pressed,
        Disabled = m_DisabledPalette?.CurrentColor ?? m_ColorBlock.Disabled,
    };

    protected override void OnCreate()
    {
        m_Selectable ??= Object.Get<Selectable>();
        // Saved before the base registers for checks, which build on it.
        m_ColorBlock = m_Selectable?.Colors ?? default;
        base.OnCreate();
    }
}
