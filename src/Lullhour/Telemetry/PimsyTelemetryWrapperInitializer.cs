using Lullhour.App;
using PimsyStudios.Telemetry;

namespace Lullhour.Telemetry;

/// <summary>Starts the telemetry facade; it stands before the analytics module in the boot list.</summary>
internal sealed class PimsyTelemetryWrapperInitializer : ModuleInitializer<PimsyTelemetryWrapperSettings>
{
    protected override void InitializeModule()
    {
        PimsyTelemetry.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
