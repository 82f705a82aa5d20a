using Lullhour.Flow;
using PimsyStudios.PimsyUI.Styles;
using static PimsyStudios.PimsyUI.Views.Dialogs.DialogPromptView;

namespace PimsyStudios.PimsyUI.Views.Dialogs;

/// <summary>
/// Describes a message box and shows it through the flow. Its buttons do not close it: their listeners do.
/// </summary>
internal sealed class DialogBuilder
{
    private readonly Dictionary<string, Action> m_DynamicButtons = [];
    private readonly List<RectTransform> m_DynamicContent = [];

    public event Action? Cancelled;

    public event Action? Closed;

    public event Action? Confirmed;

    public event Action? Opened;

    public string? FlowAction { get; set; } = "GO_TO_DIALOG_PROMPT";

    public PUIStyleResource? Style { get; set; }

    /// <summary>Whether every text given here is a localization key.</summary>
    public bool IsLocalized { get; set; }

    public string? TitleText { get; set; }

    public string? MessageText { get; set; }

    /// <summary>A long text, shown in a block that scrolls.</summary>
    public string? ScrollMessageText { get; set; }

    public string? ConfirmButtonText { get; set; }

    public string? CancelButtonText { get; set; }

    /// <summary>The largest size that best fit may give the texts on a phone; negative for the usual one.</summary>
    public int TextSizeOverride { get; set; } = -1;

    public bool IsBackgroundButtonEnabled { get; set; } = true;

    public bool IsOverlayEnabled { get; set; } = true;

    public bool IsCloseButtonActive { get; set; } = true;

    /// <summary>Whether the dialog closes itself once a view that opened above it has closed.</summary>
    public bool ClosesOnFocusGain { get; set; } = true;

    /// <summary>Whether the dialog can be confirmed only while the internet is reachable.</summary>
    public bool IsInternetEnabled { get; set; }

    /// <summary>Further parameters for the view; they win over the builder's own.</summary>
    public ParameterMap FlowParameters { get; } = [];

    public static void TriggerFlowAction(string? action, ParameterMap? parameters = null)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    /// <summary>Adds a further button, unless its text is empty or taken.</summary>
    public void AddButton(string? text, Action? action)
    {
        if (!string.IsNullOrEmpty(text) && action is not null)
            m_DynamicButtons.TryAdd(text, action);
    }

    /// <summary>Adds a piece of interface to the message area.</summary>
    public void AddContent(RectTransform? content)
    {
        if (content is not null)
            m_DynamicContent.Add(content);
    }

    public void ShowDialog() => TriggerFlowAction(FlowAction, CreateFlowParameters());

    public ParameterMap CreateFlowParameters()
    {
        var parameters = new ParameterMap
        {
            [PUIView.STYLE_PARAMETER] = Style,
            [FlowParameterKeys.DYNAMIC_BUTTONS] = m_DynamicButtons,
            [FlowParameterKeys.DYNAMIC_CONTENT] = m_DynamicContent,
            [FlowParameterKeys.IS_BACKGROUND_BUTTON_ENABLED] = IsBackgroundButtonEnabled,
            [FlowParameterKeys.IS_OVERLAY_ENABLED] = IsOverlayEnabled,
            [FlowParameterKeys.IS_LOCALIZED] = IsLocalized,
            [FlowParameterKeys.IS_CLOSE_BUTTON_ACTIVE] = IsCloseButtonActive,
            [FlowParameterKeys.CLOSES_ON_FOCUS_GAIN] = ClosesOnFocusGain,
            [FlowParameterKeys.IS_INTERNET_ENABLED] = IsInternetEnabled,
            [FlowParameterKeys.IS_CONFIRM_BUTTON_ENABLED] = Confirmed is not null
                || !string.IsNullOrEmpty(ConfirmButtonText),
            [FlowParameterKeys.IS_CANCEL_BUTTON_ENABLED] = Cancelled is not null
                || !string.IsNullOrEmpty(CancelButtonText),
            [FlowParameterKeys.Actions.CANCELLED] = new Action(() => Cancelled?.Invoke()),
            [FlowParameterKeys.Actions.CLOSED] = new Action(() => Closed?.Invoke()),
            [FlowParameterKeys.Actions.CONFIRMED] = new Action(() => Confirmed?.Invoke()),
            [FlowParameterKeys.Actions.OPENED] = new Action(() => Opened?.Invoke()),
            [FlowParameterKeys.Text.CANCEL_BUTTON] = CancelButtonText,
            [FlowParameterKeys.Text.CONFIRM_BUTTON] = ConfirmButtonText,
            [FlowParameterKeys.Text.MESSAGE] = MessageText,
            [FlowParameterKeys.Text.SCROLLABLE_MESSAGE] = ScrollMessageText,
            [FlowParameterKeys.Text.TITLE] = TitleText,
            [FlowParameterKeys.TEXT_SIZE_OVERRIDE] = TextSizeOverride,
        };
        foreach (var (key, value) in FlowParameters)
            parameters[key] = value;
        return parameters;
    }

    /// <summary>The actions with which the listeners of a dialog answer it.</summary>
    public static class FlowActionKeys
    {
        public const string CLOSE = FlowManager.FLOW_ACTION_CLOSE;
    }
}
