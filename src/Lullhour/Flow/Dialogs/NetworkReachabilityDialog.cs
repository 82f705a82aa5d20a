using Lullhour.Flow;
using Lullhour.Native;

namespace PimsyStudios.PimsyUI.Views.Dialogs;

/// <summary>Lets something go ahead only with the internet there, and otherwise says why not.</summary>
internal static class NetworkReachabilityDialog
{
    /// <summary>Runs the first callback now, or shows the dialog and runs the second when that has closed.</summary>
    public static bool EvaluateConnectivity(Action? onNetworkReachable, Action? onNetworkUnreachable)
    {
        if (!IsNetworkReachable())
        {
            ShowNetworkUnreachable(onNetworkUnreachable);
            return false;
        }

        onNetworkReachable?.Invoke();
        return true;
    }

    public static bool IsNetworkReachable() => PimsyInternetReachability.Instance.IsInternetReachable;

    public static void ShowNetworkUnreachable(Action? onClosed)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            TitleText = "NO_INTERNET2_POPUP_MSG",
            MessageText = "NO_INTERNET2_POPUP_MSG_2",
            ConfirmButtonText = FlowManagerUtility.CONFIRM_BUTTON_MSG_KEY,
        };
        dialog.Confirmed += TriggerCloseFlowAction;
        dialog.Closed += onClosed;
        dialog.ShowDialog();
    }

    public static void TriggerCloseFlowAction() => DialogBuilder.TriggerFlowAction(DialogBuilder.FlowActionKeys.CLOSE);
}
