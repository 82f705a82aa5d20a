/*
 * Brings the camera manager into being, then the overlays if they are enabled, and reports
 * success; the module counts as initialized whenever a manager exists, whoever created it.
 */
using Lullhour.App;

namespace Lullhour.Ui;

/// <summary>Creates the cameras and their overlays at start-up.</summary>
internal sealed class CameraManagerInitializer : ModuleInitializer<CameraManagerSettings>
{
    protected override void InitializeModule()
    {
        CameraManager.Init();
        if (Settings.m_IsOverlayEnabled)
            InitializerUtility.DontDestroyOnLoad(InitializerUtility.Instantiate(Settings.m_Overlays));
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !CameraManager.IsInstanceNull;
}
