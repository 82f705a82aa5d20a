namespace Lullhour.Foundation;

/// <summary>One phase of a <see cref="Context"/>, which runs it each frame until it says that it is done.</summary>
internal abstract class State : SubjectObserver
{
    /// <summary>Called whenever the state begins.</summary>
    public Action<State>? m_OnStateBegin;

    public string? StateId { get; set; }

    /// <summary>The state to go to when this one is done.</summary>
    public string? NextStateID { get; set; }

    /// <summary>Set by the state when it has finished; the context moves on in the next frame.</summary>
    public bool IsDone { get; set; }

    public bool IsRunning { get; private set; }

    /// <summary>Called when the state next ends, and then forgotten.</summary>
    public Action? OnStateDone { get; set; }

    public virtual Context? CurrentContext { get; set; }

    public virtual void AssignContext(Context context) => CurrentContext = context;

    public virtual void OnBegin()
    {
        m_OnStateBegin?.Invoke(this);
        IsRunning = true;
        IsDone = false;
    }

    public virtual void OnEnd()
    {
        IsRunning = false;
        OnStateDone?.Invoke();
        OnStateDone = null;
    }

    public virtual void UpdateState()
    {
    }

    public virtual void LateUpdateState()
    {
    }

    public virtual string? GetNextStateId() => NextStateID;
}
