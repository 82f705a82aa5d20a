using Lullhour.Flow;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>A page that also exists as a text of the app's own, which a dialog can show where no page can be.</summary>
internal abstract class UrlAltPopupButtonEffect : OpenUrlButtonEffect
{
    public bool m_IsMessageTextScrollable = true;

    public static bool IsWebViewAvailable => true;

    public abstract string Title { get; }

    public abstract string Text { get; }

    public static void TriggerCloseFlowAction() => TriggerFlowAction(FlowManager.FLOW_ACTION_CLOSE, null);

    public void OpenAlternatePopup()
    {
        var dialog = new DialogBuilder
        {
            TitleText = Title,
            MessageText = m_IsMessageTextScrollable ? "" : Text,
            ScrollMessageText = m_IsMessageTextScrollable ? Text : "",
        };
        dialog.Cancelled += TriggerCloseFlowAction;
        dialog.Confirmed += TriggerCloseFlowAction;
        dialog.ShowDialog();
    }
}
