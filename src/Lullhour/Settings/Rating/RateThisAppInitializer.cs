using Lullhour.App;

namespace Lullhour.Settings;

/// <summary>Creates the rate manager at start-up, so that it counts loops from the first one.</summary>
internal sealed class RateThisAppInitializer : ModuleInitializer<RateThisAppSettings>
{
    protected override void InitializeModule()
    {
        RateThisAppManager.PrewarmInstance();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !RateThisAppManager.IsInstanceNull;
}
