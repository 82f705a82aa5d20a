using System.Collections;
using Lullhour.Touch;

namespace Lullhour.Flow;

/// <summary>
/// The navigator: keeps the stack of views, and moves between them when an action of the graph is triggered.
/// </summary>
internal sealed partial class FlowManager : SingletonComponent<FlowManager>
{
    public const string FLOW_ACTION_CLOSE = "CLOSE";

    /// <summary>The name of the manager's object, to which the native side addresses its messages.</summary>
    public const string SCRIPT_NAME = nameof(FlowManager);

    private const string DEPIMSY_TAG = "FlowManager";

    private readonly ViewStack m_ViewStack = [];
    private readonly List<QueuedAction> m_QueuedActions = [];
    private Dictionary<string, ViewNode> m_Views = [];
    private Dictionary<string, ActionNode> m_FlowActions = [];

    private bool m_IsTriggeringAction;
    private bool m_IsLoading;
    private int m_NbClosingViews;
    private int m_NbOpeningViews;

    private ActionNode? m_CurrentActionNode;
    private OnViewDisplayed? m_CurrentOnViewDisplayedDelegate;
    private LoadSceneMode m_CurrentLoadSceneMode;
    private ViewNode? m_ViewNodeOnActionTriggered;

    /// <summary>Called when a move has arrived and its view is open.</summary>
    public delegate void OnViewDisplayed();

    public View? CurrentView => m_ViewStack.Peek();

    public ViewNode? CurrentViewNode => CurrentView is { } view ? m_Views.GetValueOrDefault(view.Key) : null;

    /// <summary>Whether a move is under way; another action is then dropped, or queued if it says so.</summary>
    public bool IsBusy => m_IsTriggeringAction || m_IsLoading || m_NbClosingViews > 0 || m_NbOpeningViews > 0;

    /// <summary>Waits a frame at a time while a move is under way; with no flow at all it does not wait.</summary>
    public static IEnumerator UntilFree()
    {
        while (!IsInstanceNull && Instance.IsBusy)
            yield return null;
    }

    /// <summary>Whether touch handling is switched off for the length of each move.</summary>
    public bool IsIgnoringTouches { get; set; } = true;

    /// <summary>The key of the view that was on top when the last display began.</summary>
    public string LastActiveViewKey { get; private set; } = "";

    /// <summary>
    /// The key of the last action that was found while the flow was free, whether or not it went ahead.
    /// </summary>
    public string LastUsedActionKey { get; private set; } = "";

    public static void SetActiveScene(View view) => Stage.ActiveScene = view.Object.Scene ?? Stage.ActiveScene;

    public static void ResetActiveScene() => Stage.ActiveScene = Stage.FindScene("Initialization") ?? Stage.ActiveScene;

    public bool IsViewOnTheStack(string viewKey) => m_ViewStack.IndexOf(viewKey) >= 0;

    /// <summary>Starts the move that an action stands for, and says whether it was accepted.</summary>
    public bool TriggerAction(
        string actionKey,
        ParameterMap? parameters = null,
        OnViewDisplayed? onViewDisplayed = null,
        LoadSceneMode loadingMode = LoadSceneMode.Additive)
    {
        if (IsBusy)
        {
            Enqueue(actionKey, () => TriggerAction(actionKey, parameters, onViewDisplayed, loadingMode));
            return false;
        }

        m_IsTriggeringAction = true;
        try
        {
            return TryStartMove(actionKey, parameters, onViewDisplayed, loadingMode);
        }
        finally
        {
            m_IsTriggeringAction = false;
        }
    }

    /// <summary>A view reports that it has closed or lost focus; after the last, the display begins.</summary>
    public void OnViewClosedOrFocusLost(ParameterMap? parameters)
    {
        m_NbClosingViews = Math.Max(m_NbClosingViews - 1, 0);
        if (m_NbClosingViews == 0 && m_CurrentActionNode is { } action)
            StartCoroutine(Display(action, parameters, m_CurrentLoadSceneMode));
    }

    /// <summary>A view reports that it has opened or regained focus, which completes the move.</summary>
    public void OnViewOpenedOrFocusGained()
    {
        m_NbOpeningViews = Math.Max(m_NbOpeningViews - 1, 0);
        if (m_NbOpeningViews > 0)
            return;

        m_CurrentOnViewDisplayedDelegate?.Invoke();
        HandleTouches(true);
    }

    private static bool Refuse(string actionKey, string reason)
    {
        Depimsy.Log(DEPIMSY_TAG, $"Can't trigger the action {actionKey} as {reason}");
        return false;
    }

    private bool TryStartMove(
        string actionKey, ParameterMap? parameters, OnViewDisplayed? onViewDisplayed, LoadSceneMode mode)
    {
        if (CurrentView is not { } current || CurrentViewNode is not { } node)
            return Refuse(actionKey, "the current view is null");
        if (FindAction(actionKey) is not { } action)
            return Refuse(actionKey, $"it isn't defined in the view {node.Key}");

        LastUsedActionKey = action.Key;
        if (action.HasTarget && TargetOf(action) is null)
            return Refuse(actionKey, $"the view {action.View} isn't defined");

        var map = new ParameterMap(parameters).FillFrom(action.Parameters);
        if (!current.OnTriggerAction(actionKey, map))
            return Refuse(
                actionKey, $"the current view {current.Key} canceled it in the virtual function OnTriggerAction");

        HandleTouches(false);
        m_ViewNodeOnActionTriggered = node;
        m_CurrentOnViewDisplayedDelegate = onViewDisplayed;
        m_CurrentActionNode = action;
        m_CurrentLoadSceneMode = mode;
        if (!TryMakeWay(action, current, map))
            StartCoroutine(Display(action, map, mode));
        return true;
    }

    /// <summary>
    /// Has the views in the way close, or the top one lose focus; false when there is nothing to wait for.
    /// </summary>
    private bool TryMakeWay(ActionNode action, View top, ParameterMap map)
    {
        var replacesSeveralViews = m_ViewStack.Count > 1 && action.View is { } target && !IsViewOnTheStack(target)
                                   && action is { Popup: false, UnstackAllPopup: false, UnstackPreviousPopup: false };
        if (replacesSeveralViews)
            return false;

        var leaving =
            m_ViewStack.FindAll(view => WillUnload(view, action) && (action.Reload || view.Key != action.View));
        if (leaving.Count > 0)
        {
            m_NbClosingViews = leaving.Count;
            leaving.ForEach(view => view.CloseView(map));
            return true;
        }

        if (!action.HasTarget || top.Key == action.View)
            return false;

        m_NbClosingViews = 1;
        top.LoseFocus(map);
        return true;
    }

    private bool WillUnload(View view, ActionNode action)
    {
        var (position, targetPosition) = (m_ViewStack.IndexOf(view), m_ViewStack.IndexOf(action.View));
        return (!action.Popup && action.HasTarget)
               || (view == CurrentView && (!action.HasTarget || action.UnstackPreviousPopup))
               || (action.UnstackAllPopup && position > 0)
               || (action.Reload && view.Key == action.View)
               || (targetPosition >= 0 && position > targetPosition);
    }

    private ActionNode? FindAction(string actionKey) =>
        CurrentViewNode?.GetAction(actionKey) ?? m_FlowActions.GetValueOrDefault(actionKey);

    private ViewNode? TargetOf(ActionNode action) => action.HasTarget ? m_Views.GetValueOrDefault(action.View!) : null;

    private void HandleTouches(bool isHandling)
    {
        if (IsIgnoringTouches)
            TouchManager.Instance.IsHandlingTouches = isHandling;
    }

    private void Enqueue(string actionKey, Action trigger)
    {
        var owned = m_ViewNodeOnActionTriggered?.GetAction(actionKey);
        if ((owned ?? FindAction(actionKey)) is { Queue: true })
            m_QueuedActions.Add(new QueuedAction(trigger, owned is null ? null : m_ViewNodeOnActionTriggered));
    }

    private void CheckForQueuedActions()
    {
        if (CurrentView is { HandlesQueuedActions: true })
        {
            foreach (var queued in m_QueuedActions.ToArray())
            {
                if ((queued.ViewNode is null || queued.ViewNode == CurrentViewNode) && m_QueuedActions.Remove(queued))
                    queued.Action();
            }
        }

        if (m_ClearActionQueue || CurrentViewNode is { ClearActionQueue: true })
            m_QueuedActions.Clear();
        m_ViewNodeOnActionTriggered = null;
    }

    /// <summary>
    /// A trigger that waits for the flow to be free and, when it has an owner, for that view to be on top.
    /// </summary>
    private sealed record QueuedAction(Action Action, ViewNode? ViewNode);

    /// <summary>Views from the bottom up.</summary>
    private sealed class ViewStack : List<View>
    {
        public View? Peek() => Count == 0 ? null : this[^1];

        public void Push(View view) => Add(view);

        public View? Pop()
        {
            var top = Peek();
            if (top is not null)
                RemoveAt(Count - 1);
            return top;
        }

        public int IndexOf(string? viewKey) => FindIndex(view => view.Key == viewKey);
    }
}
