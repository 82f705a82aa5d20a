/*
 * Loads the save manager first and then hands it the push setting; a throw from either skips
 * OnSuccess and becomes the base class's failure.
 */
namespace Lullhour.App;

/// <summary>Loads the saved values.</summary>
internal sealed class SaveManagerInitializer : ModuleInitializer<SaveManagerSettings>
{
    protected override void InitializeModule()
    {
        SaveManager.Instance.Load();
        SaveManager.Instance.SetAllowPushCloudValues(Settings.AllowPushCloudValues);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !SaveManager.IsInstanceNull;
}
