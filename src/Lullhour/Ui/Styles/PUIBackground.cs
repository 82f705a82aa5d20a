namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Makes the image on its object the style's background; the image shows while this is enabled.</summary>
internal sealed class PUIBackground : Component, IPUIStylable, IPUIElement
{
    public PUIStyleResource? m_Style;

    public PUIStyleResource? Style
    {
        set
        {
            m_Style = value ?? m_Style;
            if (m_Style is not null)
                Image?.Color = m_Style.BackgroundColor;
        }
    }

    private PUIImage? Image => Object.Get<PUIImage>();

    protected override void OnCreate() => Style = m_Style;

    protected override void OnEnable() => Image?.Enabled = true;

    protected override void OnDisable() => Image?.Enabled = Enabled;
}
