namespace Lullhour.App;

/// <summary>Loads the general configuration.</summary>
internal sealed class ConfigurationInitializer : ModuleInitializer<ConfigurationSettings>
{
    protected override void InitializeModule()
    {
        ConfigurationManager.Instance.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !ConfigurationManager.IsInstanceNull;
}
