using Lullhour.Flow;
using Lullhour.Native;
using PimsyStudios.NativeUtilities.NativeWebView;
using PimsyStudios.PimsyUI.Views.Dialogs;
using static Lullhour.Settings.SettingsConfiguration;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>Opens one of the configured pages, in the app's own web panel or with the system.</summary>
internal class OpenUrlButtonEffect : AgeGateButtonEffect
{
    protected const string DEBUG_TAG = "PimsyUI";

    public eUrlType m_UrlType;

    /// <summary>Whether the page opens above the app rather than in the system's browser.</summary>
    public bool m_OpenInNativeWebView;

    /// <summary>A script for the page; the app's own panel runs none.</summary>
    public string? m_JavascriptAsset;

    /// <summary>The page of this button's kind, or empty text when there is none.</summary>
    protected virtual string Url => m_Configuration?.GetUrl(m_UrlType) ?? "";

    public static void TriggerFlowAction(string? action, ParameterMap? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    /// <summary>Opens the page at once, as after the gate.</summary>
    public void OpenUrl() => OpenUrl(Url, m_OpenInNativeWebView);

    public virtual void OpenUrl(string? url, bool native)
    {
        if (string.IsNullOrEmpty(url))
            return;

        if (!native)
            Utils.OpenUrl(url);
        else if (string.IsNullOrEmpty(m_JavascriptAsset))
            NativeWebViewManager.Instance.OpenNativeWebView(url, NativeWebViewOption.OnClose(ReturnFocus));
        else
            NativeWebViewManager.Instance.OpenNativeWebView(
                url, NativeWebViewOption.OnClose(ReturnFocus),
                NativeWebViewOption.Javascript(ProcessJavascript(m_JavascriptAsset)));
    }

    /// <summary>The page ships with the app and needs no connection; one on the web does.</summary>
    public static bool CanReach(string? url) =>
        WebAddress.IsBundled(url) || NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    protected override bool ArePreconditionsSatisfied() => CanReach(Url);

    protected override void OnAgeGateSuccess() => OpenUrl();

    protected virtual string ProcessJavascript(string source) => source;
}
