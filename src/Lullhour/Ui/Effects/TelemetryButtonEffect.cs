/*
 * Turns the press, release, select and deselect callbacks of a button into telemetry events. Each
 * callback hands its own flag and suffix to LogIf, which sends the event with the shared
 * Parameters if the flag is set. The four flags start false, so nothing is logged until the owner
 * sets one.
 */
using PimsyStudios.Telemetry;

namespace PimsyStudios.PimsyUI;

/// <summary>Logs what happens to its button, as events named like "Settings_Released".</summary>
internal sealed class TelemetryButtonEffect : PUIButtonEffect
{
    private const string STATE_DELIMITER = "_";
    /// <summary>
    /// Becomes part of the event name, so a press is logged as "Settings_Tapped".
    /// </summary>
    private const string PRESSED = "Tapped";
    private const string RELEASED = "Released";
    private const string SELECTED = "Selected";
    private const string DESELECTED = "Deselected";
    private const string TOGGLED = "Toggled";

    public string m_EventName = "";
    public bool m_LogDeselectedEvent;
    public bool m_LogPressedEvent;
    public bool m_LogReleasedEvent;
    public bool m_LogSelectedEvent;
    public bool m_IgnoreWhitelist = true;

    /// <summary>Sent with every event; the button's owner may add to them.</summary>
    public Dictionary<string, string> Parameters { get; } = [];

    protected override void OnButtonPressed(IPUIButton button) => LogIf(m_LogPressedEvent, PRESSED);

    protected override void OnButtonReleased(IPUIButton button) => LogIf(m_LogReleasedEvent, RELEASED);

    protected override void OnButtonSelected(IPUIButton button) => LogIf(m_LogSelectedEvent, SELECTED);

    protected override void OnButtonDeselected(IPUIButton button) => LogIf(m_LogDeselectedEvent, DESELECTED);

    private void LogIf(bool isWanted, string type)
    {
        if (!isWanted)
            return;

        // Overwrites the value left by the last event; the entry then stays in Parameters.
        if (Button is PUIToggle toggle)
            Parameters[TOGGLED] = toggle.ActivatedValue.ToString();
        PimsyTelemetry.LogEvent(m_EventName + STATE_DELIMITER + type, Parameters, m_IgnoreWhitelist);
    }
}
