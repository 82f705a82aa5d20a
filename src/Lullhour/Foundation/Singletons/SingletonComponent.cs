namespace Lullhour.Foundation;

/// <summary>A manager component of which the app keeps one.</summary>
internal abstract class SingletonComponent : SubjectObserver
{
    /// <summary>Runs when the component is destroyed; an override calls its base.</summary>
    public abstract void Clear();

    /// <summary>Runs when the component is created; an override calls its base first.</summary>
    protected abstract void Initialize();

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }
}
