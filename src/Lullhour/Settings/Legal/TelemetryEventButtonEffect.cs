/*
 * Logs CONFIRM_PRESSED on the button's release, without parameters; storing the confirmation is
 * left to LegalView.OnConfirmed.
 */
using PimsyStudios.PimsyUI;

namespace Lullhour.Settings;

/// <summary>Reports that the notice was confirmed.</summary>
internal sealed class TelemetryEventButtonEffect : PUIButtonEffect
{
    protected override void OnButtonReleased(IPUIButton button) =>
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.CONFIRM_PRESSED);
}
