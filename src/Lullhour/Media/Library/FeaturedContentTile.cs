using System.Collections;
using Lullhour.App;

namespace Lullhour.Media;

/// <summary>The large tile. Its item is drawn by lot once in a run of the app, and is the same in every library.</summary>
internal sealed class FeaturedContentTile : ContentTile
{
    private const string FEATURED_KEY = "FEATURED";
    private const string FALLBACK_ITEM = "dov_erero_veva";

    private static int m_FeaturedIndex = -1;

    protected override SceneObject Cell => Object.Parent!.Parent!;

    protected override void OnStart()
    {
        m_Key = ConfigurationManager.Instance.GetStringValue(FEATURED_KEY, "") is { Length: > 0 } featured
            ? Choose(featured.Split(','))
            : FALLBACK_ITEM;
        base.OnStart();
    }

    protected override void SetupImage() => m_Image.Sprite = new StreamedSprite(m_MediaInfo.FeatureImagePath);

    protected override IEnumerator PulseTile() => PulseBetween(1, 1.2f);

    private static string Choose(string[] featureKeys)
    {
        // A newer configuration may have shortened the list since the lot was drawn.
        if (m_FeaturedIndex < 0 || m_FeaturedIndex >= featureKeys.Length)
            m_FeaturedIndex = Chance.Range(0, featureKeys.Length);
        return featureKeys[m_FeaturedIndex];
    }
}
