namespace Lullhour.Foundation;

/// <summary>Something that hears from the subjects it has registered with.</summary>
internal interface IObserver
{
    void OnNotify(ISubject subject, object? args);
}
