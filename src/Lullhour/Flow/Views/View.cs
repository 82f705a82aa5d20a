using Lullhour.Telemetry;
using PimsyStudios.Telemetry;

namespace Lullhour.Flow;

/// <summary>
/// A screen, led through its life by the <see cref="FlowManager"/>. One that animates a step overrides that step's
/// "Start…Sequence" and calls the matching "On…" when the animation ends; the flow waits for that.
/// </summary>
internal class View : SubjectObserver
{
    private List<ViewComponent> m_ViewComponents = [];
    private TelemetryContext? m_TelemetryContext;

    /// <summary>The control of this view that was selected when a view opened above it.</summary>
    private SceneObject? m_SelectedBeforeFocusLoss;

    public enum eStateId
    {
        LOADED,
        OPENING,
        OPENED,
        CLOSING,
        CLOSED,
        FOCUS_LOSING,
        FOCUS_LOST,
    }

    /// <summary>The view's key in the flow graph.</summary>
    public string Key { get; set; } = "";

    public eStateId State { get; private set; } = eStateId.CLOSED;

    /// <summary>While this is true the flow waits before it shows the view.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The view that was on top when this one was loaded.</summary>
    public string FromViewKey { get; private set; } = "";

    /// <summary>The action that loaded this view.</summary>
    public string FromActionKey { get; private set; } = "";

    /// <summary>Whether queued actions may run while this view is on top.</summary>
    public virtual bool HandlesQueuedActions => true;

    protected virtual bool InitialLoadingState => false;

    /// <summary>Whether the keyboard is on one of this view's own controls.</summary>
    protected bool HasOwnSelection =>
        Canvases.Selected is { IsActiveInHierarchy: true } selected && selected.IsWithin(Object);

    /// <summary>The parameters of the latest step: closing, and each change of focus, replaces them.</summary>
    protected ParameterMap? Parameters { get; private set; }

    public void StartLoading() => IsLoading = true;

    public void StopLoading() => IsLoading = false;

    public object? GetParameter(string parameterKey) => Parameters?.GetValueOrDefault(parameterKey);

    /// <summary>Says whether an action may go ahead. Every component is asked, even after one has refused.</summary>
    public virtual bool OnTriggerAction(string action, ParameterMap parameters)
    {
        var isAllowed = true;
        FanOut(component => isAllowed &= component.OnTriggerAction(action, parameters));
        return isAllowed;
    }

    /// <summary>An action has this view as its target while it is already on top.</summary>
    public virtual void HandleAction(string action, ParameterMap parameters) =>
        FanOut(component => component.HandleAction(action, parameters));

    public virtual void OnViewLoading(ParameterMap parameters) =>
        FanOut(component => component.OnViewLoading(parameters));

    public virtual void OnViewLoaded(ParameterMap parameters)
    {
        Enter(eStateId.LOADED, parameters);
        FanOut(component => component.OnViewLoaded(parameters));
        FromViewKey = FlowManager.Instance.LastActiveViewKey;
        FromActionKey = FlowManager.Instance.LastUsedActionKey;
    }

    public virtual void OpenView(ParameterMap parameters)
    {
        Enter(eStateId.OPENING, parameters);
        FanOut(component => component.OpenView(parameters));
        StartOpeningSequence();
    }

    public virtual void GainFocus(ParameterMap parameters)
    {
        Enter(eStateId.OPENING, parameters);
        FanOut(component => component.GainFocus(parameters));
        StartFocusGainingSequence();
    }

    public virtual void LoseFocus(ParameterMap parameters)
    {
        Enter(eStateId.FOCUS_LOSING, parameters);
        FanOut(component => component.LoseFocus(parameters));
        StartFocusLosingSequence();
    }

    public virtual void CloseView(ParameterMap parameters)
    {
        Enter(eStateId.CLOSING, parameters);
        FanOut(component => component.CloseView(parameters));
        StartClosingSequence();
    }

    protected override void OnCreate()
    {
        State = eStateId.CLOSED;
        IsLoading = InitialLoadingState;
        m_ViewComponents = Object.GetAllInChildren<ViewComponent>(includeInactive: true);
        FanOut(component => component.CurrentView = this);
    }

    protected virtual void StartOpeningSequence()
    {
        FanOut(component => component.StartOpeningSequence());
        OnViewOpened();
    }

    protected virtual void StartFocusGainingSequence()
    {
        FanOut(component => component.StartFocusGainingSequence());
        OnFocusGain();
    }

    protected virtual void StartFocusLosingSequence()
    {
        FanOut(component => component.StartFocusLosingSequence());
        OnFocusLost();
    }

    protected virtual void StartClosingSequence()
    {
        FanOut(component => component.StartClosingSequence());
        OnViewClosed();
    }

    protected virtual void OnViewOpened()
    {
        // The moment a screen takes input, which is what a timing from outside the process waits for.
        Log.Info($"The view {Key} is open.");
        Enter(eStateId.OPENED, Parameters);
        FlowManager.Instance.OnViewOpenedOrFocusGained();
        FanOut(component => component.OnViewOpened());
        OpenTelemetryContext();
    }

    protected virtual void OnFocusGain()
    {
        Enter(eStateId.OPENED, Parameters);
        FlowManager.Instance.OnViewOpenedOrFocusGained();
        FanOut(component => component.OnFocusGain());

        // A keyboard that answered or left a view above this one comes back to where it was, unless this view has
        // chosen another of its own controls meanwhile.
        if (!HasOwnSelection && m_SelectedBeforeFocusLoss is { IsActiveInHierarchy: true } left)
            Canvases.Select(left);
    }

    protected virtual void OnFocusLost()
    {
        m_SelectedBeforeFocusLoss = HasOwnSelection ? Canvases.Selected : null;
        Enter(eStateId.FOCUS_LOST, Parameters);
        FlowManager.Instance.OnViewClosedOrFocusLost(Parameters);
        FanOut(component => component.OnFocusLost());
    }

    protected virtual void OnViewClosed()
    {
        Enter(eStateId.CLOSED, Parameters);
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.OnViewClosedOrFocusLost(Parameters);
        FanOut(component => component.OnViewClosed());
        CloseTelemetryContext();
    }

    private void Enter(eStateId state, ParameterMap? parameters)
    {
        State = state;
        Parameters = parameters;
        NotifyObservers(parameters);
    }

    private void FanOut(Action<ViewComponent> step)
    {
        foreach (var component in m_ViewComponents.Where(component => !component.IsDestroyed))
            step(component);
    }

    private void OpenTelemetryContext()
    {
        if (FlowManager.Instance.CurrentViewNode is not { } node)
            return;

        m_TelemetryContext = new TelemetryContext(node.ContextName ?? "", node.TrackTelemetry);
        if (!node.TrackTelemetry)
            return;

        PimsyTelemetry.StartContext(m_TelemetryContext);
        PimsyTelemetry.StartTimedEvent(m_TelemetryContext.ContextName);
    }

    private void CloseTelemetryContext()
    {
        if (m_TelemetryContext is not { TrackTelemetry: true })
            return;

        PimsyTelemetry.EndTimedEvent(m_TelemetryContext.ContextName);
        PimsyTelemetry.EndContext();
    }
}
