using Lullhour.App;
using Pimsy.Telemetry.Amplitude;

namespace Lullhour.Telemetry;

/// <summary>Loads the analytics adapter; nothing may depend on it, as it starts only if a server says so.</summary>
internal sealed class AmplitudeInitializer : ModuleInitializer<AmplitudeSettings>
{
    protected override void InitializeModule()
    {
        AmplitudeWrapper.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AmplitudeWrapper.Initialized;
}
