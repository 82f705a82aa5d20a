/*
 * Carries out a flow action as one coroutine that changes the stack of views. Display pops what
 * must go, loads the target unless it is already on top, destroys the popped views and places the
 * overlay. Arrive then tells the top view that it was loaded, has its focus back or has received
 * an action; RecoverFromMiss takes over when the target did not appear. m_ViewStack and
 * m_OverlayStack are pushed and popped together here and must keep the same height, and
 * m_IsLoading keeps a second transition from starting meanwhile.
 */
using System.Collections;
using Lullhour.Ui;

namespace Lullhour.Flow;

internal sealed partial class FlowManager
{
    /// <summary>Popped views that stay on show until the new one is there, so that no frame is empty.</summary>
    private readonly ViewStack m_ViewToPopStack = [];

    /// <summary>For each view on the stack, whether it wants the overlay.</summary>
    private readonly Stack<bool> m_OverlayStack = [];

    private SceneObject? m_OverlayInstance;

    /// <summary>The shade that is placed under popups.</summary>
    public Template? OverlayTemplate { get; set; }

    /// <summary>What covers the display during an action marked as loading.</summary>
    public Template? LoadingScreenTemplate { get; set; }

    public LoadingScreen? LoadingScreen
    {
        // A destroyed screen reads as null, so the next loading action makes a new one.
        get => field is { IsDestroyed: false } ? field : null;
        set
        {
            // Setting null only forgets the screen; setting a different one destroys a predecessor
            // that is still alive.
            if (value is not null && LoadingScreen is { } previous && previous != value)
            {
                Depimsy.LogWarning(
                    DEPIMSY_TAG, "Tried to set a new loading screen while the previous was not destroyed");
                previous.Object.Destroy();
            }

            field = value;
        }
    }

    public Action? OnLoadingScreenShown { get; set; }

    public Action? OnLoadingScreenHidden { get; set; }

    private static void DestroyView(View? view)
    {
        if (view?.Object.SetActive(false).Scene is { } scene)
            Stage.Unload(scene);
    }

    /// <summary>
    /// Takes the views that must go off the stack, loads the target if it is not there, and hands over to it.
    /// </summary>
    private IEnumerator Display(ActionNode action, ParameterMap? parameters, LoadSceneMode mode)
    {
        // A call made during a transition ends here without effect and is not queued by this
        // method.
        if (m_IsLoading)
            yield break;

        m_IsLoading = true;
        var target = TargetOf(action);
        // Taken before the stack changes, because the next view receives it as FROM_PARAM. An
        // empty stack keeps the earlier key.
        LastActiveViewKey = CurrentViewNode?.Key ?? LastActiveViewKey;
        if (action.Loading)
            yield return ShowLoadingScreen(parameters);

        // The counts tell later what happened. Going back from C to B on the stack A, B, C gives 3
        // before, 2 kept and 2 at the end: focus gain. With Reload, 1 is kept and 2 remain, so B
        // counts as loaded.
        var viewsBefore = m_ViewStack.Count;
        Unstack(action, target);
        var viewsKept = m_ViewStack.Count;
        if (target is not null && (CurrentView?.Key != target.Key || action.Reload))
            yield return LoadView(action, target, parameters, mode);

        while (m_ViewToPopStack.Count > 0)
            DestroyView(m_ViewToPopStack.Pop());
        RefreshOverlay(target);
        Resources.ReleaseUnused();
        // Cleared before the view's hooks run, so that an action triggered by them is not turned
        // away as a second transition.
        m_IsTriggeringAction = m_IsLoading = false;

        if (CurrentView is { } top && (!action.HasTarget || top.Key == action.View))
            yield return Arrive(top, action, parameters, m_ViewStack.Count > viewsKept, viewsKept < viewsBefore);
        else
            yield return RecoverFromMiss(action, parameters);
        CheckForQueuedActions();
    }

    private void Unstack(ActionNode action, ViewNode? target)
    {
        if (target is null)
        {
            PopView(destroyNow: false);
            return;
        }

        var position = m_ViewStack.IndexOf(target.Key);
        // The first match wins, so a target already on the stack decides before the popup flags.
        // With three views, a target at position 0 keeps 1, or 0 on reload. A new full view keeps
        // 0; a new popup keeps 1, 2 or all 3, depending on the flags, and the bottom view is
        // spared.
        var viewsToKeep = action switch
        {
            _ when position >= 0 => action.Reload ? position : position + 1,
            { Popup: false } => 0,
            { UnstackAllPopup: true } => 1,
            { UnstackPreviousPopup: true } => Math.Max(m_ViewStack.Count - 1, 1),
            _ => m_ViewStack.Count,
        };
        // Behind a loading screen the old views can go at once; otherwise they stay visible until
        // the target has loaded.
        while (m_ViewStack.Count > viewsToKeep)
            PopView(destroyNow: action.Loading);
    }

    private void PopView(bool destroyNow)
    {
        // An empty stack returns before the overlay stack is touched, which keeps the two in step.
        if (m_ViewStack.Pop() is not { } view)
            return;

        m_OverlayStack.Pop();
        if (destroyNow)
            DestroyView(view);
        else
            m_ViewToPopStack.Push(view);
    }

    private IEnumerator LoadView(ActionNode action, ViewNode target, ParameterMap? parameters, LoadSceneMode mode)
    {
        // The scene arrives early in the next frame, so its start hooks have run when this routine goes on.
        var load = Stage.LoadAsync(target.Name ?? "", mode);
        yield return load;

        // Without a matching view nothing is pushed, and Display sees from the stack's top that
        // the target is missing.
        if (load.Scene?.FindAll<View>().LastOrDefault(found => found.Object.Name == target.Name) is not { } view)
        {
            Depimsy.Log(DEPIMSY_TAG, $"No view named {target.Name} was found. Make sure that the view name matches "
                                     + "the name of its scene object.");
            yield break;
        }

        view.Key = target.Key;
        Guarded(() => view.OnViewLoading(parameters ?? []));
        while (view.IsLoading)
            yield return null;

        // The count is taken before the push: a popup over one view lies at m_PopupDepth plus one
        // m_PopupDepthOffset, over two views plus two.
        if (action.Reposition)
            view.Transform.LocalPosition =
                new(0, 0, action.Popup ? m_PopupDepth + m_PopupDepthOffset * m_ViewStack.Count : 0);
        m_ViewStack.Push(view);
        m_OverlayStack.Push(action is { Popup: true, Overlay: true });
    }

    private IEnumerator Arrive(View top, ActionNode action, ParameterMap? parameters, bool isLoad, bool isFocusGain)
    {
        CameraManager.Instance.CameraSetup?.RefreshCamerasForScene(top.Key);
        var map = ParametersForCurrentView(parameters);
        // The view sets itself up while a loading screen still covers it, and opens only after
        // that has gone.
        if (isLoad)
            Guarded(() => top.OnViewLoaded(map));
        if (action.Loading)
            yield return HideLoadingScreen();

        if (isLoad || isFocusGain)
        {
            m_NbOpeningViews++;
            if (isLoad)
                top.OpenView(map);
            else
                top.GainFocus(map);
        }
        else
        {
            // The target was on top already. No opening follows that could report completion, so
            // it is reported here.
            top.HandleAction(action.Key, map);
            OnViewOpenedOrFocusGained();
        }

        NotifyObservers(map);
    }

    /// <summary>The target could not be shown: what is left on the stack gets its touches and its focus back.</summary>
    private IEnumerator RecoverFromMiss(ActionNode action, ParameterMap? parameters)
    {
        if (action.Loading)
            yield return HideLoadingScreen();

        // The callback waited for a view that never came; kept, it could run for a later one.
        m_CurrentOnViewDisplayedDelegate = null;
        HandleTouches(true);
        if (CurrentView is not { State: View.eStateId.FOCUS_LOST } top)
            yield break;

        m_NbOpeningViews++;
        top.GainFocus(ParametersForCurrentView(parameters));
    }

    private ParameterMap ParametersForCurrentView(ParameterMap? parameters) =>
        new ParameterMap { [ActionNode.FROM_PARAM] = LastActiveViewKey }.FillFrom(parameters)
            .FillFrom(CurrentViewNode?.Parameters);

    /// <summary>A view that fails while it sets itself up must not leave the flow busy for good.</summary>
    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Depimsy.LogException(DEPIMSY_TAG, error);
        }
    }

    private void RefreshOverlay(ViewNode? target)
    {
        // Asking the stack alone means that a popup which failed to load leaves no shade behind.
        if (!m_OverlayStack.Contains(true))
        {
            m_OverlayInstance?.SetActive(false);
            return;
        }

        var offset = target?.OverlayOffset ?? (target is not null || m_HasOverlayOffset ? m_OverlayOffset : null);
        // A missing view or offset gives m_OverlayDepth, which is also the upper limit. With a
        // limit of -10 and an offset of 5, a view at -20 puts the shade at -15, and one at 0 puts
        // it at -10.
        var depth = Math.Min(CurrentView?.Transform.LocalPosition.Z + offset ?? m_OverlayDepth, m_OverlayDepth);
        m_OverlayInstance ??= OverlayTemplate?.Instantiate(Object);
        m_OverlayInstance?.SetActive(true).Transform.LocalPosition = new Vector3(0, 0, depth);
    }

    private IEnumerator ShowLoadingScreen(ParameterMap? parameters)
    {
        LoadingScreen ??= LoadingScreenTemplate?.Instantiate<LoadingScreen>(Object);
        if (LoadingScreen is not { } screen)
            yield break;

        screen.Object.SetParent(Object);
        screen.Transform.LocalPosition = new Vector3(0, 0, m_LoadingDepth);
        screen.Show(OnLoadingScreenShown, parameters);
        // The property is read afresh each frame, so a screen destroyed while busy ends the wait.
        while (LoadingScreen is { IsBusy: true })
            yield return null;
    }

    private IEnumerator HideLoadingScreen()
    {
        if (LoadingScreen is not { } screen)
            yield break;

        screen.Hide(OnLoadingScreenHidden);
        while (LoadingScreen is { IsBusy: true })
            yield return null;
        if (screen.DestroyOnHidden)
            LoadingScreen = null;
    }
}
