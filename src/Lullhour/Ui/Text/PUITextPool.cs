namespace PimsyStudios.PimsyUI;

/// <summary>The text lines of a <see cref="PUITextContent"/>.</summary>
internal sealed class PUITextPool() : PUILinePool(DEFAULT_INSTANCE_NAME)
{
    private const string DEFAULT_INSTANCE_NAME = "Text";

    public Color m_Color = Color.White;

    /// <summary>How the lines that are made from now on are set.</summary>
    public FontData FontData { get; set; } = FontData.Default;

    protected override Graphic CreateGraphic() => new PUIText { FontData = FontData, Color = m_Color };
}
