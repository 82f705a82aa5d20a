using System.Globalization;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Touch;
using PimsyStudios.AgeGates.Telemetry;
using PimsyStudios.AgeGates.UI;
using PimsyStudios.PimsyUI.Views;
using PimsyStudios.Telemetry;
using static PimsyStudios.AgeGates.AgeGate;
using static PimsyStudios.AgeGates.AgeGateParameters;

namespace PimsyStudios.AgeGates;

/// <summary>
/// The gate as a view of the flow. It must close without animation: its opener is called back inside
/// <see cref="CloseView"/>, and expects to find the flow free for its next move.
/// </summary>
internal class AgeGateView : PUIView
{
    public const string SUCCESS_ACTION = "SUCCESS";

    private const string SUCCESSES_KEY_PREFIX = "AGE_GATE_SUCCESSES_";
    private const string CLOSED_MESSAGE = "OnAgeGateClosed";

    /// <summary>Set on the screen, or by a derived view before this one's creation hook runs.</summary>
    public AgeGate m_AgeGate = null!;

    private IAgeGateViewUI? m_UI;
    private Action<eResult>? m_Closed;
    private eResult m_Result = eResult.CANCELLED;
    private object? m_ViewLoadedParameters;
    private string m_FiringLocation = "";
    private bool m_InputMultitouchEnabledValue;
    private Random? m_RandomState;

    public static eChallengeType ParseChallengeType(object? value) => value switch
    {
        null => eChallengeType.DEFAULT,
        string name => GetChallengeType(name),
        _ => (eChallengeType)value,
    };

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        m_Closed = GetParameterValue<Action<eResult>>(CLOSED_ACTION);
        m_ViewLoadedParameters = GetParameter(PARAMETER);
        m_FiringLocation = GetParameterValue<string>(FIRING_LOCATION)?.ToUpperInvariant() ?? "";
        ApplySwitches();
        ChooseChallenge();

        PimsyTelemetry.LogEvent(
            AgeGateTelemetryEvents.EventName(m_FiringLocation, m_AgeGate.ChallengeType, "Open"), ignoreWhitelist: true);
        m_AgeGate.ResultReceived += OnAgeGateResultReceived;
        m_UI?.CloseButtonAction += OnCloseButtonReleased;
    }

    public override void CloseView(ParameterMap parameters)
    {
        m_AgeGate.ResultReceived -= OnAgeGateResultReceived;
        m_UI?.CloseButtonAction -= OnCloseButtonReleased;
        (m_ViewLoadedParameters as SceneObject)?.SendMessage(
            CLOSED_MESSAGE, parameters.GetValueOrDefault(ActionNode.ACTION_PARAM) as string);
        base.CloseView(parameters);
        SendTelemetryAgeGateClose();
        m_Closed?.Invoke(m_Result);
        Input.IsMultiTouchEnabled = m_InputMultitouchEnabledValue;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UI = Object.GetInChildren<IAgeGateViewUI>(includeInactive: true);
        m_InputMultitouchEnabledValue = Input.IsMultiTouchEnabled;
        Input.IsMultiTouchEnabled = false;
        TouchManager.Instance.CancelAllTouches();
        ReseedRandom();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        Chance.State = m_RandomState ?? Chance.State;
    }

    /// <summary>Gives the gate dice of its own, before the controller starts and draws its first question.</summary>
    protected void ReseedRandom()
    {
        m_RandomState ??= Chance.State;
        Chance.Reseed(unchecked((int)Time.Now.Ticks));
    }

    private static void TriggerFlowAction(string action, ParameterMap? parameters = null)
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    private void ApplySwitches()
    {
        Apply(SAVE_BIRTHYEAR, isOn => m_AgeGate.SaveBirthYear = isOn);
        Apply(SHOW_CHALLENGE_MESSAGE, isOn => m_UI?.ShowChallengeMessage = isOn);
        Apply(SHOW_CLOSE_MESSAGE, isOn => m_UI?.ShowCloseButton = isOn);
        Apply(FULL_SCREEN_CLOSE_BUTTON, isOn => m_UI?.FullScreenCloseButtonEnabled = isOn);
        Apply(SHOW_RESULT_MESSAGE, isOn => m_AgeGate.ShowResultMessage = isOn);
        Apply(SHOW_NOTE_MESSAGE, isOn => m_UI?.ShowLeavingAppDisclaimer = isOn);
        Apply(SHOW_TITLE, isOn => m_UI?.ShowTitle = isOn);
        m_AgeGate.ChallengeParameters = GetParameter(CHALLENGE_PARAMETERS) as ParameterMap;
        m_AgeGate.Labels?.BottomTitle = GetParameterValue<string>(NOTE_MESSAGE) is { } note
            ? AgeGateUtilities.GetLocalizedText(note, AgeGateBuilder.DEFAULT_NOTE_MESSAGE)
            : AgeGateUtilities.GetLocalizedText(AgeGateBuilder.DEFAULT_NOTE_MESSAGE, "");

        void Apply(string key, Action<bool> set)
        {
            if (GetParameterValue<bool?>(key) is { } isOn)
                set(isOn);
        }
    }

    /// <summary>The opener's kind wins over its place's, and its limit goes to the challenge that is left.</summary>
    private void ChooseChallenge()
    {
        if (m_FiringLocation.Length > 0)
            m_AgeGate.CheckOverrideLocation(m_FiringLocation);
        if (ParseChallengeType(GetParameter(CHALLENGE_TYPE)) is not eChallengeType.DEFAULT and var kind)
            m_AgeGate.ChallengeType = kind;
        if (GetParameterValue<int>(MAX_ATTEMPTS) is > 0 and var attempts)
            m_AgeGate.MaxRetryCount = attempts;
    }

    private void OnAgeGateResultReceived(eResult result)
    {
        m_Result = result;
        if (result == eResult.SUCCESS && m_FiringLocation.Length > 0)
            SendTelemetryAgeGateSuccess();
        TriggerFlowAction(
            result == eResult.SUCCESS ? SUCCESS_ACTION : FlowManager.FLOW_ACTION_CLOSE,
            new() { [PARAMETER] = m_ViewLoadedParameters, [RESULT] = result });
    }

    private void OnCloseButtonReleased() => TriggerFlowAction(FlowManager.FLOW_ACTION_CLOSE);

    private void SendTelemetryAgeGateClose() => PimsyTelemetry.LogEvent(AgeGateTelemetryEvents.AGE_GATE, new()
    {
        ["result"] = m_AgeGate.Result.ToString(),
        ["type"] = m_AgeGate.ChallengeType.ToString(),
        ["location"] = m_FiringLocation.Length > 0 ? m_FiringLocation : FromViewKey,
        ["failedAttempts"] = (m_AgeGate.Challenge?.AttemptsCount ?? 0).ToString(CultureInfo.InvariantCulture),
    });

    private void SendTelemetryAgeGateSuccess()
    {
        var key = SUCCESSES_KEY_PREFIX + m_FiringLocation;
        var successes = SaveManager.Instance.Load(key, 0) + 1;
        SaveManager.Instance.Save(key, successes);
        PimsyTelemetry.SetUserProperties(new Dictionary<string, string>
        {
            [$"{m_FiringLocation}_AgeGateSuccess"] = successes.ToString(CultureInfo.InvariantCulture),
        });
    }
}
