/*
 * Asks for confirmation in a dialog and runs the actions given at construction only if the user
 * confirms. Cancelling just triggers the close action.
 */
using Lullhour.Flow;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings;

/// <summary>Resets an app's data, once the grown-up has confirmed it.</summary>
internal sealed class ResetHandler(params Action[] actions) : SettingsFunctionHandler(actions)
{
    public void ShowConfirmationPrompt()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = "RESET_ALL_CONFIRM_MSG",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
            CancelButtonText = "CANCEL_BUTTON_MSG",
        };
        dialog.Cancelled += () => TriggerFlowAction(FlowManager.FLOW_ACTION_CLOSE);
        dialog.Confirmed += () =>
        {
            // The close action is triggered before the reset actions run, so they start after the
            // flow has been told to close.
            TriggerFlowAction(FlowManager.FLOW_ACTION_CLOSE);
            InvokeActions();
        };
        dialog.ShowDialog();
    }
}
