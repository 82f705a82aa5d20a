namespace Lullhour.Ui;

/// <summary>Keeps a line a little wider than the text that it underlines.</summary>
internal sealed class UnderlineResizer : Component
{
    private const float OVERHANG = 1.15f;

    public required Label m_Text;
    public LineRenderer? m_UnderlineRenderer;

    protected override void OnRectChanged()
    {
        var width = MathF.Min(m_Text.RectTransform.Width, OVERHANG * m_Text.PreferredWidth);
        m_UnderlineRenderer?.Points = [new(-width / 2, 5, -1), new(width / 2, 5, -1)];
    }
}
