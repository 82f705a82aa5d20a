namespace Lullhour.Ui;

/// <summary>Keeps a tile dimmed, whatever else tries to colour it.</summary>
internal sealed class ComingSoonDimmer : Component
{
    public required Image m_ContentTile;
    public Color m_Dimmed = new(0.5f, 0.5f, 0.5f);

    protected override void OnFrame() => m_ContentTile.Color = m_Dimmed;
}
