using Lullhour.Native;
using Lullhour.Screens;

namespace Lullhour.Desktop.Native;

/// <summary>Shows alerts, one after the other, and the spinner in the window, above everything else.</summary>
internal sealed class DesktopAlerts : INativeAlerts
{
    private const int CANCEL = 0;

    private readonly Queue<Alert> m_Alerts = [];
    private ModalLayer? m_Shown;
    private Alert? m_ShownAlert;
    private ModalLayer? m_Spinner;

    public void ShowPopup(
        string title,
        string message,
        string cancelTitle,
        string otherTitles,
        string separator,
        string listenerName,
        bool isCancelable)
    {
        string[] buttons = [cancelTitle, .. otherTitles.Split(separator)];
        m_Alerts.Enqueue(new Alert(title, message, buttons, listenerName, isCancelable));
        if (m_Shown is null)
            ShowNext();
    }

    public void ClosePopups(string listenerName)
    {
        var others = m_Alerts.Where(alert => alert.Listener != listenerName).ToList();
        m_Alerts.Clear();
        others.ForEach(m_Alerts.Enqueue);
        if (m_ShownAlert?.Listener == listenerName)
            ShowNext();
    }

    public void ShowSpinner(bool show, bool useOverlay, string callbackObjectName)
    {
        m_Spinner?.Close();
        m_Spinner = show
            ? ModalLayer.Open(SystemPanels.Spinner(useOverlay), () => Send(callbackObjectName, "SpinnerCancel", ""))
            : null;
    }

    private static void Send(string listener, string method, string argument)
    {
        if (listener.Length > 0)
            Runtime.Current.PostMessage(listener, method, argument);
    }

    private void ShowNext()
    {
        m_Shown?.Close();
        (m_Shown, m_ShownAlert) = (null, null);
        if (!m_Alerts.TryDequeue(out var alert))
            return;

        var buttons = alert.Buttons.Index()
            .Where(button => button.Item.Length > 0)
            .OrderBy(button => button.Index == CANCEL)
            .Select(button => (button.Item, (Action)(() => Answer(alert, button.Index))));
        m_ShownAlert = alert;
        m_Shown = ModalLayer.Open(
            SystemPanels.Alert(alert.Title, alert.Message, buttons),
            onBack: alert.IsCancelable ? () => Answer(alert, CANCEL) : null);
    }

    private void Answer(Alert alert, int index)
    {
        // Once answered, the alert waits for its listener, and a second press in that frame counts for nothing.
        if (!ReferenceEquals(alert, m_ShownAlert))
            return;

        m_ShownAlert = null;
        var method = index == CANCEL
            ? nameof(INativePopupListener.OnNativePopupCancel)
            : nameof(INativePopupListener.OnNativePopupOtherButton);
        Send(alert.Listener, method, $"{index}");
        // The listener hears of the answer early in the next frame, and may show another alert then: this one stays
        // until it has, so that the shade does not lift for a frame between the two.
        Runtime.Current.Post(ShowNext);
    }

    private sealed record Alert(string Title, string Message, string[] Buttons, string Listener, bool IsCancelable);
}
