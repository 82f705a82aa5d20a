/*
 * Drives the native web view for the manager and guards the engine's multi-touch setting
 * meanwhile. Opening shows the page, remembers the setting and switches it off; closing removes
 * the page, restores the setting and reports the close to the manager. Requests that the view has
 * no counterpart for only log a warning.
 */
using System.Runtime.CompilerServices;
using Lullhour.Native;

namespace PimsyStudios.NativeUtilities.NativeWebView.Utilities.Workers.Android;

/// <summary>Shows pages in the native side's web view, with multi-touch off for as long as one is open.</summary>
internal sealed class NativeWebViewWorker(INativeWebView view) : INativeWebViewWorker
{
    private const string DEPIMSY_TAG = "NativeWebViewWorker(Android)";

    private bool? m_WasMultiTouchEnabled;

    public void OpenURL(string url)
    {
        view.ShowWebView(url);
        // Keeps the first remembered value when a second page opens before a close; reading again
        // would store the false set below, and closing would leave multi-touch off.
        m_WasMultiTouchEnabled ??= Input.IsMultiTouchEnabled;
        Input.IsMultiTouchEnabled = false;
    }

    public void CloseView()
    {
        view.CloseWebView();
        Input.IsMultiTouchEnabled = m_WasMultiTouchEnabled ?? Input.IsMultiTouchEnabled;
        m_WasMultiTouchEnabled = null;
        // The view closes without an answer, so the worker gives it, last, when multi-touch is
        // already restored for the close callback.
        NativeWebViewManager.Instance.HandleWebViewCallback(nameof(CallbackHandler.eKey.CLOSE));
    }

    public void SetupDomainWhitelist(string domains) => view.AllowOnly(domains);

    public void SetupDomainBlacklist(string domains) => view.Forbid(domains);

    public void SetupPageLoadJavascript(string script) => WarnUnsupported();

    public void SetupAllowScrolling(bool isAllowed) => WarnUnsupported();

    public void SetupAllowZooming(bool isAllowed) => WarnUnsupported();

    public string GetCurrentURL()
    {
        WarnUnsupported();
        return "";
    }

    private static void WarnUnsupported([CallerMemberName] string method = "") =>
        Depimsy.LogWarningFormat(DEPIMSY_TAG, "Method {0} is not implemented on this platform", method);
}
