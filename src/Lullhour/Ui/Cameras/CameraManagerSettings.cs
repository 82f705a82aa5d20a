using Lullhour.App;

namespace Lullhour.Ui;

/// <summary>What the camera module puts on the stage beside its cameras.</summary>
internal sealed class CameraManagerSettings : ModuleSettings
{
    public bool m_IsOverlayEnabled = true;

    /// <summary>Each is made once, and stays for the whole run.</summary>
    public List<Template?> m_Overlays = [];
}
