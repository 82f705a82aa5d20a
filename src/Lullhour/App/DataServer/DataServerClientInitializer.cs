/*
 * Initializes the client with the active product name and no address, so the configured one
 * applies, and reports success without waiting for any answer.
 */
namespace Lullhour.App;

/// <summary>Starts the data server client.</summary>
internal sealed class DataServerClientInitializer : ModuleInitializer<DataServerClientSettings>
{
    protected override void InitializeModule()
    {
        DataServerClient.Instance.Initialize(Settings.ActiveAppName, url: null, eDataServerCallbackMode.Single);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !DataServerClient.IsInstanceNull;
}
