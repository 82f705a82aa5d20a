using System.Collections;
using Lullhour.App;
using Lullhour.Flow;
using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI.Views.Dialogs;
using static Lullhour.Ads.AdvertisementAdConfig;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Ads;

/// <summary>
/// Stands before a place where advertisements may follow: it tells the grown-up so, or asks a year of birth, or both,
/// as the advertising document says, and then moves on.
/// </summary>
internal class AdvertisementWarningView : View
{
    public const string PASSED_AGE_GATE_SAVE_KEY = "PASSED_ADVERTISEMENT_AGEGATE";

    private const string CONFIRM_BUTTON_KEY = "CONFIRM_BUTTON_MSG";
    private const int TEXT_SIZE = 32;

    /// <summary>The flow action that leaves the view.</summary>
    public string m_NextSceneActionKey = "GO_TO_MAIN_MENU";

    public LoadSceneMode m_SceneLoadingMode = LoadSceneMode.Additive;

    /// <summary>The localization key of the message box's text.</summary>
    public string m_DialogMessageKey = "AGEGATE_DISABLE_ADS";

    private static Action? m_OnDidPassAdWarningView;
    private bool m_HasLeft;

    /// <summary>Raised each time the view leaves; a handler is never subscribed twice.</summary>
    public static event Action? OnDidPassAdWarningView
    {
        add
        {
            m_OnDidPassAdWarningView -= value;
            m_OnDidPassAdWarningView += value;
        }
        remove => m_OnDidPassAdWarningView -= value;
    }

    private static SaveManager Saves => SaveManager.Instance;

    public virtual void ShowAdvertisementMessageBox(eWarningViewAction viewAction)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            ConfirmButtonText = CONFIRM_BUTTON_KEY,
            MessageText = m_DialogMessageKey,
            TextSizeOverride = TEXT_SIZE,
        };
        dialog.Confirmed += TriggerCloseFlowAction;
        dialog.Closed += () => WhenFlowIsFree(() =>
        {
            if (viewAction == eWarningViewAction.MESSAGE_BOX_AGE_GATE && !AdvertisementHelper.HasBirthYear)
                ShowAdvertisementAgeGate();
            else
                TriggerNextSceneFlowAction();
        });
        dialog.ShowDialog();
    }

    public void ShowAdvertisementAgeGate()
    {
        var gate = new AgeGateBuilder
        {
            ChallengeType = AdvertisementHelper.GetChallengeType(),
            FlowAction = AdvertisementHelper.GetFlowAction(),
            FullScreenCloseButtonEnabled = AdvertisementHelper.FullScreenCloseButtonEnabled(),
            MaxAttempts = 1,
            SaveBirthYear = true,
            ShowResultMessage = false,
            ShowLeavingAgeGate = false,
        };
        if (gate.ChallengeType == eChallengeType.AGE
            && AdvertisementHelper.GetWarningViewAction().ToString().Contains("MESSAGE_BOX", StringComparison.Ordinal))
        {
            gate.ShowTitle = false;
        }

        // The closed event alone continues: with the success event as well, a passed gate would leave twice.
        gate.Closed += OnAgeGateClosed;
        gate.ShowAgeGate();
    }

    /// <summary>What follows a passed gate: the message box for someone under age, when it is due after the gate.</summary>
    public void AgeGateSucceeded()
    {
        if (AdvertisementHelper.GetWarningViewAction() != eWarningViewAction.AGE_GATE_MESSAGE_BOX
            || (AdvertisementHelper.HasBirthYear && !AdvertisementHelper.IsUnderage()))
        {
            TriggerNextSceneFlowAction();
        }
        else
        {
            ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
        }
    }

    /// <summary>Saves the gate's outcome, then takes exactly one way on.</summary>
    public void OnAgeGateClosed(eResult result)
    {
        if (result != eResult.CANCELLED)
            Saves.Save(PASSED_AGE_GATE_SAVE_KEY, result == eResult.SUCCESS);

        if (result == eResult.SUCCESS)
            WhenFlowIsFree(AgeGateSucceeded);
        else if (AdvertisementHelper.ShouldExitOnAgeGateFailure())
            Application.Quit();
        else
            TriggerNextSceneFlowAction();
    }

    public void TriggerCloseFlowAction() => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);

    /// <summary>Leaves once, as soon as the flow takes actions again.</summary>
    public virtual void TriggerNextSceneFlowAction()
    {
        if (m_HasLeft)
            return;

        m_HasLeft = true;
        WhenFlowIsFree(() =>
        {
            m_OnDidPassAdWarningView?.Invoke();
            FlowManager.Instance.TriggerAction(m_NextSceneActionKey, loadingMode: m_SceneLoadingMode);
        });
    }

    /// <summary>The dialog and the gate report while their views are still closing, when the flow takes no action.</summary>
    private void WhenFlowIsFree(Action next)
    {
        StartCoroutine(AfterFlow());

        IEnumerator AfterFlow()
        {
            yield return FlowManager.UntilFree();
            next();
        }
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        if (!AdvertisementHelper.ShouldShowAdvertisementWarning())
        {
            TriggerNextSceneFlowAction();
            return;
        }

        switch (AdvertisementHelper.GetWarningViewAction())
        {
            case eWarningViewAction.AGE_GATE or eWarningViewAction.AGE_GATE_MESSAGE_BOX:
                if (AdvertisementHelper.IsAdvertisementMixedAudienceGateEnabledByCountry() && !AdvertisementHelper.HasBirthYear)
                    ShowAdvertisementAgeGate();
                else if (AdvertisementHelper.IsUnderage())
                    ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
                else
                    TriggerNextSceneFlowAction();
                break;
            case var action and (eWarningViewAction.MESSAGE_BOX or eWarningViewAction.MESSAGE_BOX_AGE_GATE):
                ShowAdvertisementMessageBox(action);
                break;
            default:
                TriggerNextSceneFlowAction();
                break;
        }
    }
}
