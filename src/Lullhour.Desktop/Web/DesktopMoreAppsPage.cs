using Lullhour.Desktop.Native;

namespace Lullhour.Desktop.Web;

/// <summary>
/// The more-apps page on a panel below the web view: its "jcallback://" links go to the app, and so does every other
/// link, as a wish to open it, so that nothing leaves the page without the app's say.
/// </summary>
internal sealed class DesktopMoreAppsPage : Lullhour.Native.INativeMoreAppsPage
{
    private const string PREFIX = "jcallback://";
    private const string HANDLE_COMMAND = "HandleCommand";

    private Panel? m_Panel;

    public void Open(string callbackObjectName, string address, bool isCaching)
    {
        Close();
        m_Panel = new Panel(callbackObjectName, address, isCaching);
    }

    public void Show() => m_Panel?.Show();

    public void Hide() => m_Panel?.Hide();

    public void Close()
    {
        m_Panel?.Close();
        m_Panel = null;
    }

    public void SendToAnalytics() => Log.Info("The more-apps page has no analytics of its own to send.");

    private sealed class Panel : WebPanel
    {
        private readonly string m_CallbackObjectName;

        public Panel(string callbackObjectName, string address, bool isCaching)
            : base(new WebFetcher(new DomainFilter(), isCaching))
        {
            m_CallbackObjectName = callbackObjectName;
            Open(address, ModalLayer.eLevel.MoreApps);
        }

        protected override string? CommandPrefix => PREFIX;

        protected override void OnDismissed() => Command("close");

        protected override void OnLoaded() => Command("moreAppsLoaded");

        protected override void OnFailed(bool isUnreachable) => Command("moreAppsError");

        protected override void Follow(string link)
        {
            if (link.StartsWith(PREFIX, StringComparison.Ordinal))
                Send(link);
            else
                Command($"openUrl/{Uri.EscapeDataString(link)}");
        }

        private void Command(string command) => Send($"{PREFIX}command/{command}");

        private void Send(string command) =>
            Runtime.Current.PostMessage(m_CallbackObjectName, HANDLE_COMMAND, command);
    }
}
