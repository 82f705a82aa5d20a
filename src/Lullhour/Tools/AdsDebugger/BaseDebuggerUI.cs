using Lullhour.Ads;

namespace Lullhour.Tools;

/// <summary>The controls of a panel that asks for advertisements at a chosen location.</summary>
internal class BaseDebuggerUI : BaseUI
{
    public const string CUSTOM_LOCATION = "Custom Location";

    public required Dropdown m_LocationsDropdown;
    public required Dropdown m_ServicesDropdown;
    public required InputField m_CustomLocationInput;
    public required SceneObject m_CustomLocationTitle;
    public required Button m_PreloadButton;
    public required Button m_ShowAdButton;
    public required Button m_RefreshCacheButton;
    public required Button m_PreloadServiceButton;
    public required Toggle m_RewardToggle;

    /// <summary>The location typed in, when "Custom Location" is chosen, or else the one chosen.</summary>
    public string LocationName =>
        m_LocationsDropdown.Caption.Text == CUSTOM_LOCATION ? m_CustomLocationInput.Text : m_LocationsDropdown.Caption.Text;

    /// <summary>The service whose wrapper a direct call goes to; none here.</summary>
    public virtual string AdServiceName => "";

    /// <summary>Whether requests skip the helper's rules and go to the wrapper itself.</summary>
    public virtual bool MakeDirectCalls => false;

    public virtual void SetLocations(List<string> locations)
    {
        SetDropdown(m_LocationsDropdown, [.. locations, CUSTOM_LOCATION]);
        ShowCustomLocation();
    }

    public virtual void SetServices(List<string> services) => SetDropdown(m_ServicesDropdown, services);

    /// <summary>Adds the names that the dropdown does not offer yet.</summary>
    public virtual void SetDropdown(Dropdown dropdown, List<string> options) =>
        dropdown.Options = [.. dropdown.Options, .. options.Except(dropdown.Options)];

    protected override void OnStart()
    {
        try
        {
            m_LocationsDropdown.ValueChanged += _ => ShowCustomLocation();
            m_PreloadButton.Clicked += () => AdsDebugManager.Instance?.PreLoadVideo(LocationName);
            m_ShowAdButton.Clicked += () => AdsDebugManager.Instance?.TriggerAd();
            m_PreloadServiceButton.Clicked += () => AdvertisementHelper.PreloadService(m_ServicesDropdown.Caption.Text);

            // Nothing refreshes the cache from here.
            m_RefreshCacheButton.Interactable = false;
        }
        catch (Exception error)
        {
            Log.Error($"The debugger's controls could not be wired: {error.Message}");
        }
    }

    private void ShowCustomLocation()
    {
        var isCustom = m_LocationsDropdown.Caption.Text == CUSTOM_LOCATION;
        m_CustomLocationInput.Object.SetActive(isCustom);
        m_CustomLocationTitle.SetActive(isCustom);
    }
}
