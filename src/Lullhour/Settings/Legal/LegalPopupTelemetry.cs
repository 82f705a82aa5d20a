using PimsyStudios.Telemetry;

namespace Lullhour.Settings;

/// <summary>What the notice reports: that it showed, and what was pressed on it.</summary>
internal static class LegalPopupTelemetry
{
    public const string POPUP_SHOWN = "LegalPopup.PopupShown";
    public const string CONFIRM_PRESSED = "LegalPopup.ConfirmPressed";

    public static void LogEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        PimsyTelemetry.LogEvent(eventName, parameters);
}
