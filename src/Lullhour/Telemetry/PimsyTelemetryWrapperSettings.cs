using Lullhour.App;

namespace Lullhour.Telemetry;

/// <summary>The telemetry module's settings.</summary>
internal sealed class PimsyTelemetryWrapperSettings : ModuleSettings
{
    /// <summary>The resource path of the template that carries the <see cref="TelemetryConsole"/>.</summary>
    public string m_TelemetryConsolePath = "";

    public bool IsTelemetryConsoleEnabled => false;

    public static bool IsFlurryBuild() => false;
}
