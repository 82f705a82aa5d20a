using Lullhour.App;

namespace Lullhour.Media;

/// <summary>Puts a library's tiles in the order that the configuration gives for their content type.</summary>
internal sealed class ContentReorder : Component
{
    private const string ORDER_KEY_FORMAT = "ORDER_{0}";

    public List<ContentTile> m_Tiles = [];
    public string m_ContentType = "";

    protected override void OnStart()
    {
        var order = ConfigurationManager.Instance.GetStringValue(string.Format(ORDER_KEY_FORMAT, m_ContentType), "");
        if (order.Length == 0)
            return;

        foreach (var (position, key) in order.Split(',').Index())
        {
            if (ContentManager.GetHashtableForKey(key) is not null)
                m_Tiles.Find(tile => tile.Key == key)?.Object.Parent?.SiblingIndex = position;
        }
    }
}
