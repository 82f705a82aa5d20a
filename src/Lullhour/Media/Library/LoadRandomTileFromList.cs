namespace Lullhour.Media;

/// <summary>Shows one of a list of routine cards, drawn by lot, in the image on its object.</summary>
internal sealed class LoadRandomTileFromList : Component
{
    private const string IMAGE_PATH_FORMAT = "Images/RoutineCards/{0}.png";

    public List<string> m_ImageNames = [];

    protected override void OnStart()
    {
        if (m_ImageNames.Count == 0)
            return;

        var name = m_ImageNames[Chance.Range(0, m_ImageNames.Count)];
        Object.Require<Image>().Sprite = new StreamedSprite(string.Format(IMAGE_PATH_FORMAT, name));
    }
}
