using Lullhour.App;

namespace Lullhour.Ads;

/// <summary>Registers the network; nothing may depend on it, as it starts only if a server says so.</summary>
internal sealed class ChartboostInitializer : ModuleInitializer<ChartboostSettings>
{
    protected override void InitializeModule()
    {
        CBWrapper.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AdWrapper.IsInitialized<CBWrapper>();
}
