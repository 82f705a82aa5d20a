namespace PimsyStudios.PimsyUI;

/// <summary>A group of toggles that reports which of them is on.</summary>
internal sealed class PUIToggleGroup : ToggleGroup
{
    private readonly List<Toggle> m_Toggles = [];
    private Toggle? m_SelectedToggle;

    /// <summary>Raised with the toggle that is now on, or with none.</summary>
    public event Action<Toggle?>? ActiveToggleChanged;

    public Toggle? GetActiveToggle() => ActiveToggle;

    public void AddToggle(Toggle? toggle)
    {
        if (toggle is null || m_Toggles.Contains(toggle))
            return;

        toggle.Group = this;
        toggle.Toggled += OnToggled;
        m_Toggles.Add(toggle);
    }

    public void RemoveToggle(Toggle? toggle)
    {
        if (toggle is null || !m_Toggles.Remove(toggle))
            return;

        toggle.Group = null;
        toggle.Toggled -= OnToggled;
    }

    private void OnToggled(bool isOn)
    {
        if (ActiveToggle == m_SelectedToggle)
            return;

        m_SelectedToggle = ActiveToggle;
        ActiveToggleChanged?.Invoke(m_SelectedToggle);
    }
}
