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

    private readonly Dictionary<string, int> m_AgeGateSuccessesTracker = [];

    private IAgeGateViewUI? m_UI;
    private Action<eResult>? m_Closed;
    private eResult m_Result = eResult.CANCELLED;
    private object? m_ViewLoadedParameters;

    /// <summary>The key of the view that was on top when the gate opened.</summary>
    private string m_Location = "";

    private bool m_InputMultitouchEnabledValue;
    private string m_FiringLocation = "";
    private Random? m_RandomState;

    /// <summary>The results under the names that older openers use; the same as <see cref="eResult"/>.</summary>
    public enum eAgeGateResult
    {
        SUCCESS = eResult.SUCCESS,
        FAILED = eResult.FAILED,
        CANCELLED = eResult.CANCELLED,
    }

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
        m_Location = FromViewKey;
        m_ViewLoadedParameters = GetParameter(PARAMETER);
        m_FiringLocation = GetParameterValue<string>(FIRING_LOCATION)?.ToUpperInvariant() ?? "";
        ApplySwitches();
        ChooseChallenge();
        SendTelemetryAgeGateOpen();
        RegisterDelegates();
    }

    public override void CloseView(ParameterMap parameters)
    {
        UnregisterDelegates();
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
        RestoreRandomState();
    }

    public static void TriggerFlowAction(string action, ParameterMap? parameters = null)
    {
        if (!FlowManager.IsInstanceNull && action.Length > 0)
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    /// <summary>Puts a new challenge of that kind.</summary>
    public void SetChallengeType(eChallengeType kind) => m_AgeGate?.ChallengeType = kind;

    public void SetChallengeMessageActive(bool isActive) => m_UI?.ShowChallengeMessage = isActive;

    public void SetCloseButtonActive(bool isActive) => m_UI?.ShowCloseButton = isActive;

    public void SetFullScreenCloseButtonEnabled(bool isEnabled) => m_UI?.FullScreenCloseButtonEnabled = isEnabled;

    /// <summary>Shows or hides the note that the next step leaves the app.</summary>
    public void SetNoteMessageActive(bool isActive) => m_UI?.ShowLeavingAppDisclaimer = isActive;

    public void SetShowTitle(bool isActive) => m_UI?.ShowTitle = isActive;

    /// <summary>
    /// Gives the gate dice of its own, before the controller starts and draws its first question; the first state
    /// kept is the app's, however often it is called.
    /// </summary>
    protected void ReseedRandom()
    {
        BackupRandomState();
        Chance.Reseed(unchecked((int)Time.Now.Ticks));
    }

    protected void BackupRandomState() => m_RandomState ??= Chance.State;

    /// <summary>Lets the app's dice go on as if the gate had never thrown them.</summary>
    protected void RestoreRandomState() => Chance.State = m_RandomState ?? Chance.State;

    protected void RegisterDelegates()
    {
        m_AgeGate.ResultReceived += OnAgeGateResultReceived;
        m_UI?.CloseButtonAction += OnCloseButtonReleased;
    }

    protected void UnregisterDelegates()
    {
        m_AgeGate.ResultReceived -= OnAgeGateResultReceived;
        m_UI?.CloseButtonAction -= OnCloseButtonReleased;
    }

    private void ApplySwitches()
    {
        Apply(SAVE_BIRTHYEAR, isOn => m_AgeGate.SaveBirthYear = isOn);
        Apply(SHOW_CHALLENGE_MESSAGE, SetChallengeMessageActive);
        Apply(SHOW_CLOSE_MESSAGE, SetCloseButtonActive);
        Apply(FULL_SCREEN_CLOSE_BUTTON, SetFullScreenCloseButtonEnabled);
        Apply(SHOW_RESULT_MESSAGE, isOn => m_AgeGate.ShowResultMessage = isOn);
        Apply(SHOW_NOTE_MESSAGE, SetNoteMessageActive);
        Apply(SHOW_TITLE, SetShowTitle);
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
            SetChallengeType(kind);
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

    private void SendTelemetryAgeGateOpen() => PimsyTelemetry.LogEvent(
        AgeGateTelemetryEvents.EventName(m_FiringLocation, m_AgeGate.ChallengeType, "Open"), ignoreWhitelist: true);

    private void SendTelemetryAgeGateClose() => PimsyTelemetry.LogEvent(AgeGateTelemetryEvents.AGE_GATE, new()
    {
        ["result"] = m_AgeGate.Result.ToString(),
        ["type"] = m_AgeGate.ChallengeType.ToString(),
        ["location"] = m_FiringLocation.Length > 0 ? m_FiringLocation : m_Location,
        ["failedAttempts"] = (m_AgeGate.Challenge?.AttemptsCount ?? 0).ToString(CultureInfo.InvariantCulture),
    });

    private void SendTelemetryAgeGateSuccess()
    {
        var key = SUCCESSES_KEY_PREFIX + m_FiringLocation;
        m_AgeGateSuccessesTracker[m_FiringLocation] = SaveManager.Instance.Load(key, 0) + 1;
        SaveManager.Instance.Save(key, m_AgeGateSuccessesTracker[m_FiringLocation]);
        PimsyTelemetry.SetUserProperties(new Dictionary<string, string>
        {
            [$"{m_FiringLocation}_AgeGateSuccess"] =
                m_AgeGateSuccessesTracker[m_FiringLocation].ToString(CultureInfo.InvariantCulture),
        });
    }
}
