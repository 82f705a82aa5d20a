/*
 * Lets a developer choose a service, an ad type and a location, and tells the base panel which
 * service to use and whether to call it directly. Both answers are read from the controls at each
 * call, so no copy can go stale. A new service, or a new ad type during direct calls, makes
 * AdsDebugManager set the locations again.
 */
namespace Lullhour.Tools;

/// <summary>The developer's panel: it can also skip the helper and ask one network's wrapper directly.</summary>
internal sealed class AdsDebugUI : BaseDebuggerUI
{
    public required Toggle m_DirectCallsToggle;
    public required Dropdown m_ServiceDropdown;
    public required InputField m_LocationPrefixInput;
    public required Button m_LoadDefaultConfigsButton;
    public required Dropdown m_AdTypeDropdown;

    public override string AdServiceName => m_ServiceDropdown.Caption.Text;

    public override bool MakeDirectCalls => m_DirectCallsToggle.IsOn;

    public string AdType => m_AdTypeDropdown.Caption.Text;

    /// <summary>Shows or hides what only a developer needs; without it the panel works as a tester's does.</summary>
    public void ShowDeveloperControls(bool isShown)
    {
        // Hiding the toggle alone would leave MakeDirectCalls true if it was on.
        if (!isShown)
            m_DirectCallsToggle.IsOn = false;
        foreach (var control in new Selectable[] { m_DirectCallsToggle, m_ServiceDropdown, m_LocationPrefixInput, m_LoadDefaultConfigsButton, m_AdTypeDropdown })
            control.Object.SetActive(isShown);
    }

    public override void SetLocations(List<string> locations)
    {
        // The base method only adds names that are missing, so the previous service's locations
        // would stay without this.
        m_LocationsDropdown.Options = [];
        var isEmpty = locations.Count == 0;
        if (isEmpty)
        {
            // Entry 0 counts as no service, whatever its caption says.
            var isNoneChosen = m_ServiceDropdown.Options.Count == 0 || m_ServiceDropdown.Value == 0;
            locations = [isNoneChosen ? "No Service Selected" : $"No {AdType} Locations in {AdServiceName} config"];
        }

        // With no locations the list holds only the message and "Custom Location", so both
        // controls are locked.
        m_LocationsDropdown.Interactable = m_ShowAdButton.Interactable = !isEmpty;
        base.SetLocations(locations);
    }

    protected override void OnStart()
    {
        base.OnStart();
        try
        {
            m_ServiceDropdown.Interactable = MakeDirectCalls;
            m_DirectCallsToggle.Toggled += OnDirectCallsToggled;
            m_AdTypeDropdown.ValueChanged += _ => OnAdTypeChanged();
            m_ServiceDropdown.ValueChanged += _ => AdsDebugManager.Instance?.SetLocationsOnMainPanel(AdServiceName);
        }
        catch (Exception error)
        {
            Log.Error($"The debugger's controls could not be wired: {error.Message}");
        }
    }

    private void OnDirectCallsToggled(bool isOn)
    {
        // Undoes the lock that an empty list put on this button.
        m_ShowAdButton.Interactable = true;
        m_ServiceDropdown.Interactable = isOn;
        if (!isOn)
            m_LocationsDropdown.Interactable = true;
    }

    private void OnAdTypeChanged()
    {
        if (!MakeDirectCalls)
            return;

        // During direct calls, only the reward type can be preloaded.
        m_PreloadButton.Interactable = AdType == AdsDebugManager.REWARD;
        AdsDebugManager.Instance?.SetLocationsOnMainPanel(AdServiceName);
    }
}
