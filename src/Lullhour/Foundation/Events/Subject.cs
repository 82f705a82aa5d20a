/*
 * Forwards observation to a BaseSubject created by the first registration, so notifying or
 * unregistering before that does nothing.
 */
namespace Lullhour.Foundation;

/// <summary>A component that others can observe.</summary>
internal class Subject : Component, ISubject
{
    private BaseSubject? m_BaseSubject;

    public void RegisterObserver(IObserver observer) =>
        (m_BaseSubject ??= new BaseSubject(this)).RegisterObserver(observer);

    public void UnregisterObserver(IObserver observer) => m_BaseSubject?.UnregisterObserver(observer);

    public virtual void NotifyObservers(object? args = null) => m_BaseSubject?.NotifyObservers(args);

    /// <summary>
    /// Lets go of all observers at once; a later registration would start a new list.
    /// </summary>
    protected override void OnDestroy() => m_BaseSubject = null;
}
