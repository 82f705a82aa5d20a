using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Ui;

namespace Lullhour.Tools;

/// <summary>Would open the ads debugger as the first view; it is never enabled, so the app never opens it.</summary>
internal sealed class AdsDebuggerInitializer : ModuleInitializer
{
    private const string FLOW_GRAPH = "XML/Flow";
    private const string START_VIEW = "ADVERTISEMENT";

    public override bool IsEnabled => false;

    protected override bool IsModuleInitialized() => false;

    protected override void InitializeModule()
    {
        try
        {
            FlowManager.Instance.Initialize(FLOW_GRAPH, START_VIEW);
            FlowManager.Instance.Launch();
            CameraManager.Init();
            AdsDebugManager.OnClosed += OnClosed;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            OnFailure();
        }
    }

    private void OnClosed()
    {
        AdsDebugManager.OnClosed -= OnClosed;
        OnSuccess();
    }
}
