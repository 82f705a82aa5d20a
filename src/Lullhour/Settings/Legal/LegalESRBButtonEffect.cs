using PimsyStudios.PimsyUI;

namespace Lullhour.Settings;

/// <summary>The rating board's logo on the notice, which opens the board's page about the app when it may.</summary>
internal sealed class LegalESRBButtonEffect : OpenLinkButtonEffect
{
    private const string LOGO_PARAMETER = "Logo";
    private const string LOGO_NAME = "ESRB";

    protected override void OnButtonPressed(IPUIButton button)
    {
        if (LegalRequirementsInitializer.Configuration?.ESRBLogo is not { CanTap: true } logo)
            return;

        UseAgeGate = logo.UseAgeGate;
        URL = logo.Url;
        base.OnButtonPressed(button);
    }

    protected override void LogTelemetry()
    {
        TelemetryParameters[LOGO_PARAMETER] = LOGO_NAME;
        LegalPopupTelemetry.LogEvent(LOGO_PARAMETER, TelemetryParameters);
    }
}
