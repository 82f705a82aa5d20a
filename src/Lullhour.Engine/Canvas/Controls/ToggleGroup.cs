namespace Lullhour.Engine.Canvas;

/// <summary>Keeps at most one of its toggles on. A toggle joins by setting its <see cref="Toggle.Group"/>.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> m_Members = [];

    /// <summary>Whether a click may switch off the toggle that is on, leaving none.</summary>
    public bool AllowsSwitchOff { get; set; }

    public Toggle? ActiveToggle => m_Members.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        m_Members.Add(toggle);
        if (toggle.IsOn)
            SwitchOthersOff(toggle);
    }

    internal void Leave(Toggle toggle) => m_Members.Remove(toggle);

    internal void SwitchOthersOff(Toggle chosen)
    {
        foreach (var other in m_Members.FindAll(toggle => toggle != chosen))
            other.IsOn = false;
    }
}
