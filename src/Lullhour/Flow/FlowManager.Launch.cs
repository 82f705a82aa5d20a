namespace Lullhour.Flow;

internal sealed partial class FlowManager
{
    private string? m_InitialViewKey;

    /// <summary>
    /// Reads the graph at a path and notes the first view; an empty argument leaves its half as it is.
    /// </summary>
    public void Initialize(string? path, string? initialViewKey)
    {
        if (!string.IsNullOrEmpty(path))
            UseGraph(path);
        if (!string.IsNullOrEmpty(initialViewKey))
            m_InitialViewKey = initialViewKey;
    }

    /// <summary>Displays the first view.</summary>
    public void Launch()
    {
        if (string.IsNullOrEmpty(m_InitialViewKey))
            Depimsy.LogError(
                DEPIMSY_TAG, "Cannot launch flow. m_InitialViewKey is null/empty. Was Initialize() called?");
        else
            DisplayFirstView(m_InitialViewKey, onViewDisplayed: null, LoadSceneMode.Additive);
    }

    /// <summary>Initializes and launches; a launch never shows the loading screen.</summary>
    public void Launch(string? path, string? initialViewKey, bool useLoading)
    {
        Initialize(path, initialViewKey);
        Launch();
    }

    /// <summary>
    /// Launches from the boot scene, or replaces a view's scene that was opened directly with the same view.
    /// </summary>
    public void LaunchFromScene(Scene scene, bool useLoading)
    {
        if (scene.Index == 0)
        {
            Launch();
            return;
        }

        Stage.Unload(scene);
        Resources.ReleaseUnused();
        if (m_Views.Values.FirstOrDefault(node => node.Name == scene.Name) is { } view)
            Launch(null, view.Key, useLoading: false);
    }

    /// <summary>Starts again from another graph, and triggers an action once its first view is open.</summary>
    public void LaunchWithAction(
        string path,
        string initialViewKey,
        bool useLoading,
        bool clearViews,
        OnViewDisplayed? onViewDisplayed,
        string? actionOnLoaded,
        ParameterMap? actionParameters)
    {
        UseGraph(path);
        if (clearViews)
        {
            while (m_ViewStack.Count > 0)
                PopView(destroyNow: true);
            m_OverlayInstance?.SetActive(false);
        }

        DisplayFirstView(initialViewKey, OnFinishLaunching, m_CurrentLoadSceneMode);

        void OnFinishLaunching()
        {
            m_CurrentOnViewDisplayedDelegate = null;
            onViewDisplayed?.Invoke();
            if (!string.IsNullOrEmpty(actionOnLoaded))
                TriggerAction(actionOnLoaded, actionParameters);
        }
    }

    private void UseGraph(string path)
    {
        (m_Views, m_FlowActions) = Load(path);
        m_IsTriggeringAction = m_IsLoading = false;
    }

    private void DisplayFirstView(string viewKey, OnViewDisplayed? onViewDisplayed, LoadSceneMode mode)
    {
        if (!m_Views.ContainsKey(viewKey))
            return;

        m_CurrentOnViewDisplayedDelegate = onViewDisplayed;
        StartCoroutine(Display(new ActionNode("", viewKey) { Overlay = false }, parameters: null, mode));
    }
}
