using Lullhour.Flow;

namespace Lullhour.Settings.Sections;

/// <summary>Shows the advertisements' row again whenever the screen is back on top.</summary>
internal sealed class AdvertisementsSectionViewComponent : ViewComponent
{
    public SceneObject? m_SectionContainer;

    public override void OnFocusGain() => m_SectionContainer?.SetActive(true);
}
