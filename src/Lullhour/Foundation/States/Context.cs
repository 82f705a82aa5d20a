namespace Lullhour.Foundation;

/// <summary>A state machine; it is idle until it is given a state, and stands still during the global pause.</summary>
internal class Context : SubjectObserver
{
    public const float SCREEN_W = 1024;
    public const float SCREEN_H = 768;

    private static int m_NextContextID;

    public List<State?> m_States = [];

    /// <summary>Whether an editor shows the current state.</summary>
    public bool m_ShowStateInEditor;

    /// <summary>The screen's size relative to <see cref="SCREEN_W"/> by <see cref="SCREEN_H"/>.</summary>
    public static Vector3 GuiScale { get; private set; }

    public int ContextID { get; private set; }

    [field: ReadOnly]
    public State? CurrentState { get; private set; }

    public string? PreviousStateId { get; private set; }

    /// <summary>Ends the current state and begins the named one; an unknown id leaves the machine idle.</summary>
    public virtual void SetCurrentState(string? stateId)
    {
        if (CurrentState is { } ending)
        {
            ending.OnEnd();
            PreviousStateId = ending.StateId;
        }

        CurrentState = GetState(stateId);
        CurrentState?.OnBegin();
    }

    public virtual void AssignContextToAllStates()
    {
        m_States.RemoveAll(state => state is null);
        m_States.ForEach(state => state?.AssignContext(this));
    }

    public virtual State? GetState(string? stateId) =>
        m_States.Find(state => state is not null && state.StateId == stateId);

    protected override void OnCreate()
    {
        GuiScale = new Vector3(Screen.Width / SCREEN_W, Screen.Height / SCREEN_H, 1);
        AssignContextToAllStates();
        ContextID = m_NextContextID++;
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
            return;

        if (CurrentState is { IsDone: true })
            SetCurrentState(CurrentState.GetNextStateId());
        CurrentState?.UpdateState();
    }

    protected override void OnLateFrame()
    {
        if (!PauseManager.Instance.IsPaused)
            CurrentState?.LateUpdateState();
    }
}
