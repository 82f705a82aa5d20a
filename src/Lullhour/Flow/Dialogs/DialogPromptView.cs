/*
 * Turns the parameter map of a dialog into a working message box. OnCreate blanks the texts;
 * OnViewLoaded then keeps the map, takes the callbacks from it and fills in the buttons and the
 * content. The cancel and confirm buttons only raise their events, so the listeners decide whether
 * the dialog closes, while the close button triggers the flow's close action. If the map asks for
 * it, the internet's reachability also rewrites the message and switches the confirm button, until
 * the view closes or is destroyed.
 */
using Lullhour.Flow;
using Lullhour.Native;
using Pimsy.UIComponents;

namespace PimsyStudios.PimsyUI.Views.Dialogs;

/// <summary>The view that shows what a <see cref="DialogBuilder"/> describes.</summary>
internal class DialogPromptView : PUIView
{
    private const int PHONE_TEXT_SIZE = 50;
    private const float OFFLINE_CLOSE_BUTTON_SCALE = 1.25f;

    public PUIButton? m_BackgroundButton;
    public PUIButton? m_CancelButton;
    public PUIButton? m_CloseButton;
    public PUIButton? m_ConfirmButton;

    /// <summary>What a further button is made from.</summary>
    public Template? m_ButtonTemplate;

    public PUIText? m_Message;
    public PUITextContent? m_ScrollableMessage;
    public PUIText? m_Title;
    public RectTransform? m_ButtonsContainer;
    public RectTransform? m_MessageContainer;
    public RectTransform? m_ScrollableMessageContainer;
    public RectTransform? m_TitleContainer;
    public SceneObject? m_Overlay;

    /// <summary>Whether the dialog closes itself once a view that opened above it has closed.</summary>
    public bool m_ShouldCloseOnFocusGain = true;

    /// <summary>The parameters as they were at loading; the view's own are replaced by every later step.</summary>
    private ParameterMap m_Description = [];

    public event Action? Cancelled;

    public event Action? Closed;

    public event Action? Confirmed;

    public event Action? Opened;

    private bool IsLocalized => m_Description.GetValueOrDefault(FlowParameterKeys.IS_LOCALIZED) is true;

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        m_Description = parameters;
        // The parameter can only switch this off: a view whose own field is false stays false even
        // when the map says true.
        if (GetParameterValue<bool?>(FlowParameterKeys.CLOSES_ON_FOCUS_GAIN) is { } closesOnFocusGain)
            m_ShouldCloseOnFocusGain &= closesOnFocusGain;
        // These two add to the handlers already attached, while Confirmed and Opened below are
        // replaced, which drops earlier subscribers. A parameter that is missing or no Action adds
        // nothing here, and leaves the other two without listeners.
        Cancelled += GetParameter(FlowParameterKeys.Actions.CANCELLED) as Action;
        Closed += GetParameter(FlowParameterKeys.Actions.CLOSED) as Action;
        Confirmed = GetParameter(FlowParameterKeys.Actions.CONFIRMED) as Action;
        Opened = GetParameter(FlowParameterKeys.Actions.OPENED) as Action;
        SetUpButtons();
        SetUpContent();
        if (!GetParameterValue<bool>(FlowParameterKeys.IS_INTERNET_ENABLED))
            return;

        // The direct call after registering shows the present state without waiting for a change.
        // Both must follow the set-up of buttons and content, which would otherwise overwrite the
        // offline notice with the plain message.
        PimsyInternetReachability.Instance.RegisterCallback(OnReachabilityChanged);
        OnReachabilityChanged(PimsyInternetReachability.Instance.IsInternetReachable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Show leaves a control untouched when the description has no text for it, so without this
        // blanking the control would keep whatever its template holds.
        foreach (var text in new[] { m_CancelButton?.Text, m_ConfirmButton?.Text, m_Message, m_Title })
            SetText(text, "", isKey: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Closing stops the watch too; this covers a view that is destroyed without having been
        // closed.
        StopWatchingReachability();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        Opened?.Invoke();
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        // A last active view equal to FromViewKey keeps the dialog open even with the flag set.
        // Once the close action is triggered the method returns, so that no button is selected in
        // a dialog on its way out.
        if (m_ShouldCloseOnFocusGain && FlowManager.Instance.LastActiveViewKey != FromViewKey)
        {
            DialogBuilder.TriggerFlowAction(FlowActions.CLOSE);
            return;
        }

        // A keyboard that had left the dialog for nothing of its own comes back to the dialog's answer.
        if (!HasOwnSelection && m_ConfirmButton is { IsActiveAndEnabled: true })
            Canvases.Select(m_ConfirmButton.Object);
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        Closed?.Invoke();
        StopWatchingReachability();
    }

    protected virtual void OnCloseButtonReleased(IPUIButton button) =>
        DialogBuilder.TriggerFlowAction(FlowActions.CLOSE);

    private static void SetText(PUIText? text, string value, bool isKey)
    {
        // A control gets either a key or a literal value. Literal text clears the key before the
        // value is set; a key is stored alone and Value is not touched.
        text?.LocalizationKey = isKey ? value : "";
        if (!isKey)
            text?.Value = value;
    }

    private void SetUpButtons()
    {
        m_BackgroundButton?.Enabled = GetParameterValue<bool>(FlowParameterKeys.IS_BACKGROUND_BUTTON_ENABLED);
        var further = GetParameterValue<Dictionary<string, Action>>(FlowParameterKeys.DYNAMIC_BUTTONS) ?? [];
        foreach (var (text, action) in further)
            AddDynamicButton(text, action);

        var canCancel = GetParameterValue<bool>(FlowParameterKeys.IS_CANCEL_BUTTON_ENABLED);
        var canConfirm = GetParameterValue<bool>(FlowParameterKeys.IS_CONFIRM_BUTTON_ENABLED);
        SetUpButton(m_CancelButton, canCancel, FlowParameterKeys.Text.CANCEL_BUTTON, _ => Cancelled?.Invoke());
        SetUpButton(m_ConfirmButton, canConfirm, FlowParameterKeys.Text.CONFIRM_BUTTON, _ => Confirmed?.Invoke());
        // The row is hidden only when nothing would stand in it: a single further button keeps it,
        // even with neither cancel nor confirm.
        m_ButtonsContainer?.Object.SetActive(canCancel || canConfirm || further.Count > 0);

        m_CloseButton?.Object.SetActive(GetParameterValue<bool>(FlowParameterKeys.IS_CLOSE_BUTTON_ACTIVE));
        m_CloseButton?.Released += OnCloseButtonReleased;
    }

    private void SetUpButton(PUIButton? button, bool isEnabled, string textKey, Action<IPUIButton> onReleased)
    {
        button?.Object.SetActive(isEnabled);
        // A disabled button is hidden and gets neither text nor handler.
        if (!isEnabled)
            return;

        // The result is ignored on purpose of the enabling flag: the builder also enables a button
        // that has a listener but no text, and that one stays visible with a blank label.
        Show(button?.Text, m_Description.GetText(textKey));
        button?.Released += onReleased;
    }

    private void AddDynamicButton(string text, Action action)
    {
        // The new button joins the confirm button's parent, so it stands beside it. Without a
        // template there is no button and the action is not attached.
        if (m_ButtonTemplate?.Instantiate<PUIButton>(m_ConfirmButton?.Object.Parent) is not { } button)
            return;

        button.Object.Name = $"{text}Button";
        button.Released += _ => action();
        // The dictionary's key is also the label, and may be a localization key. It is set without
        // Show, so the phone's size limit is not applied to it.
        SetText(button.Text, text, IsLocalized);
    }

    private void SetUpContent()
    {
        var content = GetParameterValue<List<RectTransform>>(FlowParameterKeys.DYNAMIC_CONTENT) ?? [];
        var hasMessage = Show(m_Message, m_Description.GetText(FlowParameterKeys.Text.MESSAGE));
        m_MessageContainer?.Object.SetActive(hasMessage || content.Count > 0);
        m_TitleContainer?.Object.SetActive(Show(m_Title, m_Description.GetText(FlowParameterKeys.Text.TITLE)));

        var scrolling = m_Description.GetText(FlowParameterKeys.Text.SCROLLABLE_MESSAGE);
        m_ScrollableMessageContainer?.Object.SetActive(scrolling.Length > 0);
        // This control takes finished text instead of a key, so the translation is looked up here;
        // a key without one gives an empty block.
        m_ScrollableMessage?.SetContent(Resolve(scrolling, fallback: ""));

        // The further pieces join the container while the argument is built, so they are in place
        // when the loaded style is applied to it.
        if (m_MessageContainer?.Object is { } container)
            ApplyStyle(container.WithChildren(content.Select(piece => piece.Object)), LoadedStyle);
        m_Overlay?.SetActive(GetParameterValue<bool>(FlowParameterKeys.IS_OVERLAY_ENABLED));
    }

    /// <summary>Puts a text of the description into a control, and says whether there was one.</summary>
    private bool Show(PUIText? control, string text)
    {
        // Callers use the false to hide the container around an empty control.
        if (text.Length == 0)
            return false;

        SetText(control, text, IsLocalized);
        // Only phones get a limit. A TextSizeOverride of 40 gives 40, while 0 or the builder's
        // default of -1 falls back to PHONE_TEXT_SIZE, which is 50.
        if (!HardwareManager.Instance.IsTablet())
            control?.MaxSize = GetParameterValue<int>(FlowParameterKeys.TEXT_SIZE_OVERRIDE) is > 0 and var size
                ? size
                : PHONE_TEXT_SIZE;
        return true;
    }

    private string Resolve(string text, string fallback) =>
        IsLocalized && text.Length > 0 ? LocalizedTextUtility.GetLocalizedText(text, fallback) : text;

    private void OnReachabilityChanged(bool isReachable)
    {
        // The message is rebuilt from the description at each change, not from what the control
        // shows, so notices do not pile up. Offline, a message "M" becomes the notice, an empty
        // line and "M"; back online it is "M" alone. The mixture has no key of its own, so it is
        // set as literal text.
        var message = Resolve(m_Description.GetText(FlowParameterKeys.Text.MESSAGE), fallback: "");
        var notice = isReachable
            ? ""
            : LocalizedTextUtility.GetLocalizedText(FlowManagerUtility.NO_INTERNET_POPUP_MSG_KEY, "") + "\n\n";
        SetText(m_Message, notice + message, isKey: false);
        // Only a confirm button that the description gives a text follows the connection.
        if (m_Description.GetText(FlowParameterKeys.Text.CONFIRM_BUTTON).Length > 0)
            m_ConfirmButton?.Interactable = isReachable;

        // Offline the close button's image grows to 1.25 times its width and height, and it
        // returns to 1 when the connection does.
        var scale = isReachable ? 1 : OFFLINE_CLOSE_BUTTON_SCALE;
        m_CloseButton?.Image?.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void StopWatchingReachability()
    {
        // The check keeps a closing or dying view from asking for the instance when there is none.
        if (!PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(OnReachabilityChanged);
    }

    /// <summary>What the dialog triggers itself.</summary>
    public static class FlowActions
    {
        public const string CLOSE = FlowManager.FLOW_ACTION_CLOSE;
    }

    /// <summary>The names under which a builder describes its dialog.</summary>
    public static class FlowParameterKeys
    {
        public const string CLOSES_ON_FOCUS_GAIN = "CLOSES_ON_FOCUS_GAIN";
        public const string DYNAMIC_BUTTONS = "DYNAMIC_BUTTONS";
        public const string DYNAMIC_CONTENT = "DYNAMIC_CONTENT";
        public const string IS_BACKGROUND_BUTTON_ENABLED = "IS_BACKGROUND_BUTTON_ENABLED";
        public const string IS_CANCEL_BUTTON_ENABLED = "IS_CANCEL_BUTTON_ENABLED";
        public const string IS_CLOSE_BUTTON_ACTIVE = "IS_CLOSE_BUTTON_ACTIVE";
        public const string IS_CONFIRM_BUTTON_ENABLED = "IS_CONFIRM_BUTTON_ENABLED";
        public const string IS_INTERNET_ENABLED = "IS_INTERNET_ENABLED";
        public const string IS_LOCALIZED = "IS_LOCALIZED";
        public const string IS_OVERLAY_ENABLED = "IS_OVERLAY_ENABLED";
        public const string TEXT_SIZE_OVERRIDE = "TEXT_SIZE_OVERRIDE";

        public static class Actions
        {
            public const string CANCELLED = "CANCELLED_ACTION";
            public const string CLOSED = "CLOSED_ACTION";
            public const string CONFIRMED = "CONFIRMED_ACTION";
            public const string OPENED = "OPENED_ACTION";
        }

        /// <summary>
        /// All but the scrollable message reuse the keys of FlowManagerUtility. DialogBuilder
        /// writes and DialogView reads through these same constants, so one map can describe either
        /// kind of box.
        /// </summary>
        public static class Text
        {
            public const string CANCEL_BUTTON = FlowManagerUtility.NO_BUTTON_KEY;
            public const string CONFIRM_BUTTON = FlowManagerUtility.YES_BUTTON_KEY;
            public const string MESSAGE = FlowManagerUtility.MESSAGE_BOX_TEXT_KEY;
            public const string SCROLLABLE_MESSAGE = "SCROLLABLE_MESSAGE";
            public const string TITLE = FlowManagerUtility.TITLE_MESSAGE_BOX_KEY;
        }
    }
}
