/*
 * Hands the button's prefab path and the time setting to MoreAppsManager, then a custom overlay
 * path if the settings hold one, and reports success. Whether the module is ready is read from the
 * manager, not kept here.
 */
using Lullhour.App;

namespace Lullhour.CrossPromo;

/// <summary>Starts the more-apps manager, which loads its document and its button's pictures.</summary>
internal sealed class MoreAppsInitializer : ModuleInitializer<MoreAppsSettings>
{
    protected override void InitializeModule()
    {
        if (string.IsNullOrEmpty(Settings.ButtonPrefabPath))
            Fail("Missing button prefab path.");

        MoreAppsManager.Instance.Initialize(Settings.ButtonPrefabPath, Settings.UseUnscaledTime);
        if (Settings.OverlayPrefabPath.Length > 0)
            MoreAppsManager.Instance.SetCustomOverlayPath(Settings.OverlayPrefabPath);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => MoreAppsManager.Initialized;
}
