/*
 * Opens one web panel at a time for the app and reports back what becomes of it. A filter set
 * beforehand is held until the next opening, which uses it up. The panel's hooks post messages by
 * method name to NativeWebViewManager. A dismissal only sends such a message, and the panel stays
 * until CloseWebView is called.
 */
using Lullhour.Desktop.Native;
using Lullhour.Native;
using eKey = PimsyStudios.NativeUtilities.NativeWebView.Utilities.CallbackHandler.eKey;

namespace Lullhour.Desktop.Web;

/// <summary>The app's web view, on a panel of its own for each opening.</summary>
internal sealed class DesktopWebView : INativeWebView
{
    private DomainFilter? m_NextFilter;
    private Panel? m_Panel;

    public void AllowOnly(string domains) => m_NextFilter = new DomainFilter(domains, isWhitelist: true);

    public void Forbid(string domains) => m_NextFilter = new DomainFilter(domains);

    public void ShowWebView(string address)
    {
        CloseWebView();
        m_Panel = new Panel(address, m_NextFilter ?? new DomainFilter());
        // The filter serves a single opening: without a new AllowOnly or Forbid, the next one gets
        // an empty filter, which allows every host.
        m_NextFilter = null;
    }

    public void CloseWebView()
    {
        m_Panel?.Close();
        m_Panel = null;
    }

    private sealed class Panel : WebPanel
    {
        public Panel(string address, DomainFilter filter) : base(new WebFetcher(filter)) =>
            Open(address, ModalLayer.eLevel.WebView);

        protected override void OnDismissed() => Send(nameof(NativeWebViewManager.CloseCurrentWebView), "");

        protected override void OnLoaded() => Answer(eKey.PAGE_LOAD);

        // The app's answer to a time-out blames the connection, which would be untrue of a missing or forbidden page.
        protected override void OnFailed(bool isUnreachable)
        {
            if (!isUnreachable)
                return;

            // The time-out is posted ahead of the request to close, so the app's handler is
            // addressed first.
            Answer(eKey.TIMEOUT);
            OnDismissed();
        }

        private static void Answer(eKey key) => Send(nameof(NativeWebViewManager.HandleWebViewCallback), $"{key}");

        private static void Send(string method, string argument) =>
            Runtime.Current.PostMessage(nameof(NativeWebViewManager), method, argument);
    }
}
