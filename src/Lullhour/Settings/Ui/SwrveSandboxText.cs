using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Ui;

/// <summary>The line that would name a test server of the analytics; a family never sees it.</summary>
internal sealed class SwrveSandboxText : Component
{
    public PUIText? m_Text;

    protected override void OnCreate() => m_Text?.Object.SetActive(false);
}
