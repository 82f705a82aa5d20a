namespace Lullhour.Native;

/// <summary>What the system shows above the app: alerts and the spinner.</summary>
internal interface INativeAlerts
{
    /// <summary>
    /// Shows an alert whose other titles are joined by the separator. The listener, if one is named, is sent the
    /// tapped button's index as an <see cref="INativePopupListener"/> message.
    /// </summary>
    void ShowPopup(
        string title,
        string message,
        string cancelTitle,
        string otherTitles,
        string separator,
        string listenerName,
        bool isCancelable);

    /// <summary>Takes back, unanswered, the alerts on the screen or waiting that would answer this listener.</summary>
    void ClosePopups(string listenerName);

    /// <summary>Shows or hides the spinner; the back key meanwhile sends the named object "SpinnerCancel".</summary>
    void ShowSpinner(bool show, bool useOverlay, string callbackObjectName);
}
