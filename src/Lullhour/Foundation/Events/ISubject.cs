namespace Lullhour.Foundation;

/// <summary>Something that tells its observers about changes, in the order they registered.</summary>
internal interface ISubject
{
    void RegisterObserver(IObserver observer);

    void UnregisterObserver(IObserver observer);

    void NotifyObservers(object? args = null);
}
