namespace Lullhour.Flow;

/// <summary>Covers the display while scenes change; this plain kind comes and goes at once.</summary>
internal class LoadingScreen : Component
{
    public bool m_DestroyOnHidden;
    public bool m_DeactivateAfterLoading = true;

    private Action? m_ShowDelegate;
    private Action? m_HideDelegate;

    public bool DestroyOnHidden => m_DestroyOnHidden;

    /// <summary>True while the screen is coming or going; the flow waits meanwhile.</summary>
    public bool IsBusy { get; protected set; }

    /// <summary>The parameters of the move that showed the screen.</summary>
    protected ParameterMap? FlowParameters { get; private set; }

    /// <summary>Starts to show; the callback runs once the display is covered.</summary>
    public virtual void Show(Action? show, ParameterMap? flowParameters)
    {
        FlowParameters = flowParameters;
        m_ShowDelegate += show;
        Object.SetActive(true);
        IsBusy = true;
        StartShowSequence();
    }

    /// <summary>Starts to hide; the callback runs once the screen is gone.</summary>
    public virtual void Hide(Action? hide)
    {
        m_HideDelegate += hide;
        IsBusy = true;
        StartHideSequence();
    }

    protected override void OnDestroy() => m_ShowDelegate = m_HideDelegate = null;

    protected virtual void StartShowSequence() => OnShowSequenceStarted();

    protected virtual void OnShowSequenceStarted() => OnShown();

    protected virtual void StartHideSequence() => OnHidingSequenceStarted();

    protected virtual void OnHidingSequenceStarted() => OnHidden();

    protected virtual void OnShown()
    {
        IsBusy = false;
        m_ShowDelegate?.Invoke();
        m_ShowDelegate = null;
    }

    protected virtual void OnHidden()
    {
        m_HideDelegate?.Invoke();
        m_HideDelegate = null;
        IsBusy = false;
        if (m_DeactivateAfterLoading)
            Object.SetActive(false);
        if (m_DestroyOnHidden)
            DestroyLoadingScreen();
    }

    protected virtual void DestroyLoadingScreen() => Object.Destroy();
}
