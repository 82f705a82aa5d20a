namespace Lullhour.App;

/// <summary>One step of start-up, which reports at once or in a later frame whether it succeeded.</summary>
internal abstract class ScriptableInitializer : Asset
{
    private bool m_IsInitialized;

    public event Action<ScriptableInitializer>? Failed;

    public event Action<ScriptableInitializer>? Succeeded;

    /// <summary>Whether a failure of this step leaves the app on the boot scene.</summary>
    public bool HaltOnFailure { get; init; }

    public virtual bool IsInitialized => m_IsInitialized;

    public abstract void Initialize();

    protected override void OnEnable() => Forget();

    protected override void OnDisable() => Forget();

    protected virtual void OnFailure()
    {
        m_IsInitialized = false;
        Failed?.Invoke(this);
    }

    protected virtual void OnSuccess()
    {
        m_IsInitialized = true;
        Succeeded?.Invoke(this);
    }

    private void Forget() => (m_IsInitialized, Failed, Succeeded) = (false, null, null);
}
