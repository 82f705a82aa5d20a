/*
 * Keeps the manager's cycle of opening and closing whole where there is no view to show. Opening
 * does nothing here, yet the manager counts a page as open until CloseView hands it the CLOSE key,
 * which runs the opener's callback and resets the state before returning.
 */
using System.Runtime.CompilerServices;

namespace PimsyStudios.NativeUtilities.NativeWebView.Utilities.Workers.Default;

/// <summary>Serves a platform that has no web view: nothing opens, and closing is answered at once.</summary>
internal sealed class NativeWebViewWorker : INativeWebViewWorker
{
    public void OpenURL(string url)
    {
    }

    public void CloseView() => NativeWebViewManager.Instance.HandleWebViewCallback(nameof(CallbackHandler.eKey.CLOSE));

    public void SetupPageLoadJavascript(string script) => LogCall();

    public void SetupDomainWhitelist(string domains) => LogCall();

    public void SetupDomainBlacklist(string domains) => LogCall();

    public void SetupAllowScrolling(bool isAllowed) => LogCall();

    public void SetupAllowZooming(bool isAllowed) => LogCall();

    public string GetCurrentURL() => "";

    private static void LogCall([CallerMemberName] string method = "") =>
        Depimsy.Log(nameof(NativeWebViewWorker), $"{method} has no effect without a web view.");
}
