using Lullhour.Flow;
using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings;

/// <summary>The prompt that asks for a rating and, when the user agrees, opens the store page.</summary>
internal sealed class RateThisAppDialogBuilder
{
    public const string TITLE_KEY = "RATE_APP_BTN";
    public const string MESSAGE_KEY = "RATE_THIS_APP_MSG";
    public const string CONFIRM_KEY = "RATE_THIS_APP_YES";

    private Action? m_Closed;

    /// <summary>Raised when the prompt closes, for those who had subscribed when it was shown.</summary>
    public event Action? Closed
    {
        add => Exchange(handlers => (Action?)Delegate.Combine(handlers, value));
        remove => Exchange(handlers => (Action?)Delegate.Remove(handlers, value));
    }

    /// <summary>Whether a grown-up must pass the gate before the store opens.</summary>
    public bool UseAgeGate { get; set; } = true;

    public int MaxAgeGateAttempts { get; set; } = 2;

    public static void ShowAgeGate(int attempts, Action? onFailure, Action? onSuccess)
    {
        var gate = new AgeGateBuilder { MaxAttempts = attempts };
        gate.Failed += onFailure;
        gate.Succeeded += onSuccess;
        gate.ShowAgeGate();
    }

    public static void RateApp()
    {
        if (RateThisAppManager.IsInstanceNull)
            return;

        RateThisAppManager.Instance.HandleRateItPressed();
        CloseView();
    }

    public static void CloseView()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);
    }

    public void Show()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            IsInternetEnabled = true,
            ConfirmButtonText = CONFIRM_KEY,
            MessageText = MESSAGE_KEY,
            TitleText = TITLE_KEY,

            // A gate that is cancelled leaves the prompt open; one that ends closes it, and that must be all.
            ClosesOnFocusGain = false,
        };
        dialog.Confirmed += OnConfirmButtonPressed;
        dialog.Closed += m_Closed;
        dialog.ShowDialog();
    }

    public void OnConfirmButtonPressed()
    {
        if (UseAgeGate)
            ShowAgeGate(MaxAgeGateAttempts, CloseView, RateApp);
        else
            RateApp();
    }

    private void Exchange(Func<Action?, Action?> change)
    {
        Action? seen, changed;
        do
        {
            seen = m_Closed;
            changed = change(seen);
        }
        while (Interlocked.CompareExchange(ref m_Closed, changed, seen) != seen);
    }
}
