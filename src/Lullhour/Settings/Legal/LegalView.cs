using Lullhour.Flow;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings;

/// <summary>The stop on the launch road where the notice shows when it is due; the flow graph names the way on.</summary>
internal sealed class LegalView : View
{
    public const string NEXT_ACTION = "NEXT_ACTION";
    public const string PROMPT_ACTION = "GO_TO_LEGAL_PROMPT";

    private const string DEBUG_TAG = "LegalPopup";

    private string m_ActionKey = "";

    /// <summary>Confirming leads on, and so does the prompt's closing after it: only the first may count.</summary>
    private bool m_HasLedOn;

    /// <summary>Leads on, without storing anything: the notice comes back at the next launch.</summary>
    public void OnClose()
    {
        if (m_HasLedOn)
            return;

        if (m_ActionKey.Length == 0)
            Depimsy.LogError(DEBUG_TAG, $"The legal view has no \"{NEXT_ACTION}\" in the flow graph: the launch stops here.");
        else
            m_HasLedOn = FlowManager.Instance.TriggerAction(m_ActionKey);
    }

    public void OnConfirmed()
    {
        LegalRequirementsManager.SaveLastShown();
        OnClose();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        var configuration = LegalRequirementsInitializer.Configuration;
        configuration?.Load();
        m_ActionKey = FlowManager.Instance.CurrentView?.GetParameter(NEXT_ACTION) as string ?? "";
        if (configuration is null || !LegalRequirementsManager.ShouldShowPopup())
        {
            OnClose();
            return;
        }

        var dialog = new DialogBuilder
        {
            FlowAction = PROMPT_ACTION,
            IsLocalized = true,
            TitleText = configuration.TitleKey,
            MessageText = configuration.MessageKey,
            IsCloseButtonActive = configuration.ShowCloseButton,
            FlowParameters = { [LegalPromptView.LEGAL_CONFIG] = configuration },
        };
        dialog.Closed += OnClose;
        dialog.Confirmed += OnConfirmed;
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.POPUP_SHOWN);
        dialog.ShowDialog();
    }
}
