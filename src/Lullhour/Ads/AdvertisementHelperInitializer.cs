using Lullhour.App;

namespace Lullhour.Ads;

/// <summary>Starts advertising; nothing may depend on it, as it counts as started only once a server has answered.</summary>
internal sealed class AdvertisementHelperInitializer : ModuleInitializer<AdvertisementHelperSettings>
{
    protected override void InitializeModule()
    {
        AdvertisementHelper.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AdvertisementHelper.Initialized;
}
