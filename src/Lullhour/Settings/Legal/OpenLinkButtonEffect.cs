using Lullhour.Settings.ButtonEffects;
using PimsyStudios.AgeGates;
using PimsyStudios.NativeUtilities.NativeWebView;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Configurations;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Settings;

/// <summary>Opens a page in the web view, with the internet there and, if it asks for one, after the parental gate.</summary>
internal class OpenLinkButtonEffect : PUIButtonEffect
{
    private const string LINK_PARAMETER = "Link";

    public PUIText? m_Text;

    private bool m_UseAgeGate;

    /// <summary>The action that opens the gate; the "PimsyUI" document may name another.</summary>
    private string m_AgeGateFlowAction = AgeGateBuilder.DEFAULT_FLOW_ACTION;

    public string URL { get; set; } = "";

    public bool UseAgeGate
    {
        get => m_UseAgeGate;
        set => m_UseAgeGate = value;
    }

    /// <summary>Made once, and sent with every report.</summary>
    protected Dictionary<string, string> TelemetryParameters { get; } = [];

    /// <summary>Logs first, unless there is nowhere to go: a link without an address opens and reports nothing.</summary>
    public virtual void OpenURL()
    {
        if (URL.Length == 0)
            return;

        LogTelemetry();
        NativeWebViewManager.Instance.OpenNativeWebView(URL, NativeWebViewOption.OnClose(ReturnFocus));
    }

    /// <summary>Answers the press, so that a finger needs no more than that. A page of the app's own needs no network.</summary>
    protected override void OnButtonPressed(IPUIButton button)
    {
        if (!OpenUrlButtonEffect.CanReach(URL))
            return;

        if (!UseAgeGate)
        {
            OpenURL();
            return;
        }

        var gate = new AgeGateBuilder { FlowAction = m_AgeGateFlowAction };
        gate.Closed += result =>
        {
            if (result == eResult.SUCCESS)
                OpenURL();
        };
        gate.ShowAgeGate();
    }

    /// <summary>A key submits with a release alone, which must open the link as a press does.</summary>
    protected override void OnButtonReleased(IPUIButton button)
    {
        if (Canvases.IsKeyboardInUse)
            OnButtonPressed(button);
    }

    protected override void OnConfigurationUpdated(PimsyUIConfiguration configuration)
    {
        base.OnConfigurationUpdated(configuration);
        EntryIn(configuration)?.ApplyToGate(ref m_AgeGateFlowAction, ref m_UseAgeGate);
    }

    protected virtual void LogTelemetry()
    {
        TelemetryParameters[LINK_PARAMETER] = m_Text?.Value ?? "";
        LegalPopupTelemetry.LogEvent(LINK_PARAMETER, TelemetryParameters);
    }
}
