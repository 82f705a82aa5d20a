using Lullhour.App;

namespace Lullhour.Flow;

/// <summary>Readies the flow; it is launched once the rest of start-up is over.</summary>
internal sealed class FlowManagerInitializer : ModuleInitializer<FlowManagerSettings>
{
    protected override void InitializeModule()
    {
        var flow = FlowManager.Instance;
        flow.LoadingScreenTemplate = Settings.LoadingScreen;
        flow.OverlayTemplate = Settings.Overlay;
        flow.Initialize(Settings.FlowResourcePath, Settings.InitialViewKey);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !FlowManager.IsInstanceNull;
}
