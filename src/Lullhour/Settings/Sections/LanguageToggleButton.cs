/*
 * Ties a toggle button to one language: setting Data stores it and copies its display name to the
 * label and, where the effect is present, to the telemetry parameters. Null is ignored, so the
 * button keeps its former language.
 */
using PimsyStudios.PimsyUI;
using PimsyStudios.Settings.Languages;

namespace Lullhour.Settings.Sections;

/// <summary>The button of one language on offer.</summary>
internal sealed class LanguageToggleButton : PUIToggleButton
{
    public const string TELEMETRY_PARAMETER_KEY = "Localization";

    private LanguageData? m_Data;

    public LanguageData? Data
    {
        get => m_Data;
        set => SetLanguageData(value);
    }

    public void SetLanguageData(LanguageData? data)
    {
        if (data is null)
            return;

        m_Data = data;
        Text = data.DisplayName ?? "";
        // With NONE the font style stays as the template set it.
        if (data.SpecialLanguageCode != Lullhour.Localization.LocalizationManager.eSpecialLanguageCode.NONE)
            FontStyle = FontStyle.Normal;
        if (Object.Get<TelemetryButtonEffect>() is { } telemetry)
            telemetry.Parameters[TELEMETRY_PARAMETER_KEY] = data.DisplayName ?? "";
    }
}
