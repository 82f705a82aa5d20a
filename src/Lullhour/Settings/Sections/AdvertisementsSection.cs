using Lullhour.Ads;
using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Sections;

/// <summary>The switch of the advertisements for the maker's own apps, offered only where the audience allows it.</summary>
internal sealed class AdvertisementsSection : SettingsSection
{
    public PUIToggleSwitch? m_Switch;

    public override bool IsSectionEnabled() => base.IsSectionEnabled() && AdvertisementHelper.CanToggleAdvertisement();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Switch?.IsOn = UserPreferences.AreAdvertisementsEnabled();
    }

    protected override void RegisterDelegates() => m_Switch?.ValueChanged += UserPreferences.SetAdvertisementsEnabled;

    protected override void UnregisterDelegates() => m_Switch?.ValueChanged -= UserPreferences.SetAdvertisementsEnabled;
}
