using Lullhour.Flow;
using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Views;
using static PimsyStudios.AgeGates.AgeGate;

namespace PimsyStudios.AgeGates;

/// <summary>Describes a parental gate, opens it through the flow and tells how it ended.</summary>
internal sealed class AgeGateBuilder
{
    public const string DEFAULT_FLOW_ACTION = "GO_TO_AGE_GATE";
    public const string MIXED_AUDIENCE_FLOW_ACTION = "GO_TO_MIXED_AUDIENCE_AGE_GATE";
    public const string DEFAULT_NOTE_MESSAGE = "AGEGATE_LEAVING_APP";

    /// <summary>Raised after the other three, and only for those who had subscribed when the gate was opened.</summary>
    public event Action<eResult>? Closed;

    public event Action? Cancelled;

    public event Action? Succeeded;

    public event Action? Failed;

    /// <summary>The kind to force; by default the configuration chooses.</summary>
    public eChallengeType ChallengeType { get; set; }

    public PUIStyleResource? Style { get; set; }

    /// <summary>Makes a birth-year challenge a plain question: any plausible year passes, and is stored.</summary>
    public bool SaveBirthYear { get; set; }

    public bool ShowCloseButton { get; set; } = true;

    public bool ShowChallengeMessage { get; set; } = true;

    public bool ShowTitle { get; set; } = true;

    public bool ShowResultMessage { get; set; } = true;

    /// <summary>Whether the note under the keypad is shown.</summary>
    public bool ShowLeavingAgeGate { get; set; } = true;

    /// <summary>Whether a tap beside the panel closes the gate.</summary>
    public bool FullScreenCloseButtonEnabled { get; set; } = true;

    /// <summary>How many answers are allowed; 0 leaves that to the challenge.</summary>
    public int MaxAttempts { get; set; } = 2;

    public string? FlowAction { get; set; } = DEFAULT_FLOW_ACTION;

    /// <summary>The localization key of the note under the keypad.</summary>
    public string? NoteMessage { get; set; } = DEFAULT_NOTE_MESSAGE;

    /// <summary>Further values for the challenge, shared by every opening.</summary>
    public ParameterMap ChallengeParameters { get; } = [];

    /// <summary>Further parameters for the view; they win over the builder's own.</summary>
    public ParameterMap FlowParameters { get; } = [];

    /// <summary>An action that the flow refuses opens nothing, and no event tells of it.</summary>
    public static void TriggerFlowAction(string? action, ParameterMap? parameters)
    {
        if (!string.IsNullOrEmpty(action))
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    public void ShowAgeGate() => ShowAgeGate(CreateFlowParameters());

    /// <summary>Opens the gate with the caller's own map, to which nothing is added.</summary>
    public void ShowAgeGate(ParameterMap? parameters) => TriggerFlowAction(FlowAction, parameters);

    public ParameterMap CreateFlowParameters()
    {
        var parameters = new ParameterMap
        {
            [PUIView.STYLE_PARAMETER] = Style,
            [AgeGateParameters.CLOSED_ACTION] = OnClosed + Closed,
            [AgeGateParameters.MAX_ATTEMPTS] = MaxAttempts,
            [AgeGateParameters.SAVE_BIRTHYEAR] = SaveBirthYear,
            [AgeGateParameters.SHOW_CHALLENGE_MESSAGE] = ShowChallengeMessage,
            [AgeGateParameters.SHOW_TITLE] = ShowTitle,
            [AgeGateParameters.SHOW_CLOSE_MESSAGE] = ShowCloseButton,
            [AgeGateParameters.SHOW_RESULT_MESSAGE] = ShowResultMessage,
            [AgeGateParameters.SHOW_NOTE_MESSAGE] = ShowLeavingAgeGate,
            [AgeGateParameters.FULL_SCREEN_CLOSE_BUTTON] = FullScreenCloseButtonEnabled,
            [AgeGateParameters.CHALLENGE_PARAMETERS] = ChallengeParameters,
            [AgeGateParameters.NOTE_MESSAGE] = NoteMessage,
        };
        if (ChallengeType != eChallengeType.DEFAULT)
            parameters[AgeGateParameters.CHALLENGE_TYPE] = ChallengeType;
        foreach (var (key, value) in FlowParameters)
            parameters[key] = value;
        return parameters;
    }

    private void OnClosed(eResult result)
    {
        var listeners = result switch
        {
            eResult.SUCCESS => Succeeded,
            eResult.FAILED => Failed,
            eResult.CANCELLED => Cancelled,
            _ => null,
        };
        listeners?.Invoke();
    }
}
